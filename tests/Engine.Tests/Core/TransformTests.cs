using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;

namespace Varnholt.Engine.Tests.Core;

[Collection("host")]
public class TransformTests
{
    readonly HeadlessHost h = new();

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_goes_through_parent_rotation_and_scale()
    {
        var parent = new GameObject("parent").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("child", parent).transform;
        child.localPosition = new Vector3(1, 0, 0);
        Near(new Vector3(10, 2, 0), child.position);
        child.position = new Vector3(10, 4, 0);
        Near(new Vector3(2, 0, 0), child.localPosition);
        Assert.Equal(90f, child.eulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 0, 350)]
    [InlineData(20, 40, 60)]
    [InlineData(0, 180, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = new GameObject("t").transform;
        t.localEulerAngles = new Vector3(x, y, z);
        var back = t.localEulerAngles;
        var again = new GameObject("u").transform;
        again.localEulerAngles = back;
        Assert.True(Quaternion.Dot(t.localRotation, again.localRotation) is > 0.9999f or < -0.9999f);
        if (x == 0 && y == 0) Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_sibling_order_can_change()
    {
        var a = new GameObject("a").transform;
        a.localPosition = new Vector3(5, 5, 0);
        var b = new GameObject("b").transform;
        b.localPosition = new Vector3(1, 2, 0);
        b.SetParent(a);
        Near(new Vector3(1, 2, 0), b.position);
        Near(new Vector3(-4, -3, 0), b.localPosition);
        var c = new GameObject("c", a).transform;
        c.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "b" }, a.Children.Select(x => x.name));
        Assert.Equal("a/b", b.Path);
        Assert.Same(b, a.Find("b"));
    }

    [Fact]
    public void Walking_the_children_makes_no_garbage()
    {
        var parent = new GameObject("parent").transform;
        for (var i = 0; i < 3; i++) new GameObject($"child{i}", parent);
        var seen = 0;
        foreach (var child in parent.Children) seen++;
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var child in parent.Children) seen += child.childCount + 1;
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(6, seen);
    }

    [Fact]
    public void An_object_cannot_become_its_own_ancestor()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b", a).transform;
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
