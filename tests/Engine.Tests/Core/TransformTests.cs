/*
 * Checks the arithmetic of a Transform tree: local to world and back, Euler angles against
 * quaternions, reparenting, sibling order and the refusal of cycles. Every test builds its own
 * small tree of GameObjects. xUnit makes a new instance of the class per test, so the host in the
 * field is fresh each time.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;

namespace Varnholt.Engine.Tests.Core;

[Collection("host")]
public class TransformTests
{
    readonly HeadlessHost h = new();

    static void near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_goes_through_parent_rotation_and_scale()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        // Scale, turn, then shift: (1,0,0) doubles to (2,0,0), the quarter turn about z makes it
        // (0,2,0), and the parent's position adds up to (10,2,0).
        near(new Vector3(10, 2, 0), child.Position);
        // The setter runs the same chain backwards: minus the parent (0,4,0), turned back (4,0,0),
        // halved (2,0,0).
        child.Position = new Vector3(10, 4, 0);
        near(new Vector3(2, 0, 0), child.LocalPosition);
        Assert.Equal(90f, child.EulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 0, 350)]
    [InlineData(20, 40, 60)]
    [InlineData(0, 180, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        var again = new GameObject("u").Transform;
        again.LocalEulerAngles = back;
        // A quaternion and its negative are the same rotation, so a dot product near 1 or near -1
        // passes.
        Assert.True(Quaternion.Dot(t.LocalRotation, again.LocalRotation) is > 0.9999f or < -0.9999f);
        // Only a pure z turn must give back its own number, so 350 may not return as -10.
        if (x == 0 && y == 0) Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_sibling_order_can_change()
    {
        var a = new GameObject("a").Transform;
        a.LocalPosition = new Vector3(5, 5, 0);
        var b = new GameObject("b").Transform;
        b.LocalPosition = new Vector3(1, 2, 0);
        b.SetParent(a);
        near(new Vector3(1, 2, 0), b.Position);
        near(new Vector3(-4, -3, 0), b.LocalPosition);
        var c = new GameObject("c", a).Transform;
        c.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "b" }, a.Children.Select(x => x.Name));
        Assert.Equal("a/b", b.Path);
        Assert.Same(b, a.Find("b"));
    }

    [Fact]
    public void Walking_the_children_makes_no_garbage()
    {
        var parent = new GameObject("parent").Transform;
        for (var i = 0; i < 3; i++) new GameObject($"child{i}", parent);
        var seen = 0;
        // A warm-up pass that keeps one-time allocations out of the measurement; it leaves seen at
        // 3.
        foreach (var child in parent.Children) seen++;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The children are leaves, so each adds 0 + 1 and seen ends at 6.
        foreach (var child in parent.Children) seen += child.ChildCount + 1;
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(6, seen);
    }

    [Fact]
    public void An_object_cannot_become_its_own_ancestor()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b", a).Transform;
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
