/*
 * Checks the collider queries of Physics2D: which boxes count as overlapping, how parents, scale,
 * rotation and offset shape a box, and which colliders a query leaves out. Tests build their scene
 * with box() and mostly ask through overlap(), which runs OverlapCollider with a default filter.
 * Queries write their hits into the shared list found, replacing what it held. xUnit makes a new
 * instance for each test case, so no case sees another's objects or hits.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Tests.Physics;

[Collection("host")]
public class OverlapTests
{
    /// <summary>
    /// Built before the test body runs, so the objects that box() makes have a host to live in.
    /// </summary>
    readonly HeadlessHost h = new();
    readonly List<BoxCollider2D> found = new();

    /// <summary>
    /// Position and angle are local to the parent, and so equal world values only when parent is
    /// null. The size is set explicitly while the component is being added.
    /// </summary>
    static BoxCollider2D box(string name, float x, float y, float w = 1, float hgt = 1, float degrees = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        return go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(w, hgt));
    }

    /// <summary>
    /// Asks for both a positive count and b in the list, so a hit on some third box does not pass.
    /// </summary>
    bool overlap(BoxCollider2D a, BoxCollider2D b) =>
        Physics2D.OverlapCollider(a, new ContactFilter2D(), found) > 0 && found.Contains(b);

    /// <summary>
    /// Box a spans -0.5 to 0.5 on both axes. The box turned 45 degrees faces a's corner, which lies
    /// 0.707 out on the diagonal: from (0.9, 0.9) its face is at 1.273 - 0.5 = 0.773 and misses,
    /// from (0.8, 0.8) at 1.131 - 0.5 = 0.631 and cuts in. The vertex case sits at 0.5 + 0.7071068,
    /// an exact touch. The 3 by 0.2 box reaches down to y -0.6 only because it is turned; unturned
    /// it would start at 0.8.
    /// </summary>
    [Theory]
    [InlineData("overlapping side by side", 0.5f, 0f, 1f, 1f, 0f, true)]
    [InlineData("touching edges", 1f, 0f, 1f, 1f, 0f, false)]
    [InlineData("touching edges, above", 0f, 1f, 1f, 1f, 0f, false)]
    [InlineData("touching corners", 1f, 1f, 1f, 1f, 0f, false)]
    [InlineData("apart", 3f, 0f, 1f, 1f, 0f, false)]
    [InlineData("contained", 0.1f, -0.1f, 0.3f, 0.3f, 0f, true)]
    [InlineData("containing", 0f, 0f, 4f, 4f, 0f, true)]
    [InlineData("sliver of overlap", 0.99f, 0f, 1f, 1f, 0f, true)]
    // A unit square turned 45 degrees reaches 0.707 along the diagonal; its bounding box would claim both of these.
    [InlineData("turned 45, near miss on the diagonal", 0.9f, 0.9f, 1f, 1f, 45f, false)]
    [InlineData("turned 45, corner cuts in", 0.8f, 0.8f, 1f, 1f, 45f, true)]
    [InlineData("turned 45, vertex on the edge", 1.2071068f, 0f, 1f, 1f, 45f, false)]
    [InlineData("turned 90, long box across", 0f, 0.9f, 3f, 0.2f, 90f, true)]
    [InlineData("squashed flat inside", 0f, 0f, 0f, 1f, 0f, false)]
    public void Boxes_overlap_only_with_positive_area(string why, float x, float y, float w, float hgt, float degrees, bool expected)
    {
        var a = box("a", 0, 0);
        var b = box("b", x, y, w, hgt, degrees);
        Assert.True(expected == overlap(a, b), why);
        Assert.True(expected == overlap(b, a), why + " (other way round)");
    }

    [Theory]
    [InlineData(17f)]
    [InlineData(30f)]
    [InlineData(53f)]
    [InlineData(71f)]
    [InlineData(128f)]
    public void Cards_turned_alike_and_laid_edge_to_edge_do_not_overlap(float degrees)
    {
        // Rounding in the turned positions leaves a hair of overlap or gap; either way it is a touch.
        var (sin, cos) = Math.SinCos(degrees * Math.PI / 180);
        var a = box("a", 0.3f, -0.7f, 1, 1.4f, degrees);
        // One width (1) along the turned x axis, whose direction is (cos, sin).
        var beside = box("beside", (float)(0.3 + cos), (float)(-0.7 + sin), 1, 1.4f, degrees);
        // One height (1.4) along the turned y axis, whose direction is (-sin, cos). This box and
        // the one beside share only a corner.
        var above = box("above", (float)(0.3 - 1.4 * sin), (float)(-0.7 + 1.4 * cos), 1, 1.4f, degrees);
        Assert.False(overlap(a, beside));
        Assert.False(overlap(a, above));
        Assert.False(overlap(beside, above));
    }

    [Theory]
    [InlineData(3.4f, true)]
    [InlineData(3.6f, false)]
    public void A_scaled_and_turned_parent_scales_and_turns_the_box(float otherX, bool expected)
    {
        // Parent scale 2 turned 90: the child's unit box at local (0, -1) sits at world (2, 0) spanning x 1..3.
        var parent = new GameObject("parent").Transform;
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = box("child", 0, -1, 1, 1, 0, parent);
        var other = box("other", otherX, 0, 1, 1);
        // other spans otherX +- 0.5: at 3.4 it reaches into 1..3, at 3.6 it is clear of it.
        Assert.Equal(expected, overlap(child, other));
    }

    [Fact]
    public void The_offset_moves_the_box_in_local_units()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalScale = new Vector3(2, 2, 1);
        var a = box("a", 0, 0, 1, 1, 0, parent);
        a.Offset = new Vector2(1, 0);
        // The offset of 1 is scaled by the parent to 2, so the box spans x 1 to 3 and reaches b,
        // which spans 2 to 3. Without the offset it would end at 1.
        Assert.Equal(new Vector2(2, 0), a.WorldBox.Center);
        Assert.True(overlap(a, box("b", 2.5f, 0)));
    }

    [Fact]
    public void The_query_leaves_out_itself_disabled_inactive_and_destroyed_colliders_and_keeps_creation_order()
    {
        // This box spans -1 to 1, so all the others overlap it by position and only their state
        // can keep them out.
        var me = box("me", 0, 0, 2, 2);
        var late = box("late", 0.5f, 0);
        var disabled = box("disabled", 0.2f, 0);
        disabled.Enabled = false;
        var hidden = box("hidden", -0.2f, 0);
        hidden.GameObject.SetActive(false);
        var doomed = box("doomed", 0, 0.2f);
        // No frame is stepped after this, so the destroyed object has to be missing from queries
        // within the same frame.
        GameObject.Destroy(doomed.GameObject);
        var early = box("early", -0.5f, 0);
        // A leftover entry shows that the query clears the list first, and that it does not report
        // the collider it was asked about.
        found.Add(me);

        var n = Physics2D.OverlapCollider(me, new ContactFilter2D(), found);

        Assert.Equal(2, n);
        Assert.Equal(new[] { late, early }, found);
    }

    [Fact]
    public void A_disabled_collider_finds_nothing()
    {
        var me = box("me", 0, 0);
        box("other", 0.2f, 0);
        me.Enabled = false;
        Assert.Equal(0, Physics2D.OverlapCollider(me, new ContactFilter2D(), found));
    }

    [Fact]
    public void The_filter_admits_by_tag_trigger_and_depth()
    {
        var me = box("me", 0, 0, 2, 2);
        var card = box("card", 0.1f, 0);
        card.GameObject.Tag = "Card";
        card.Transform.Position = new Vector3(0.1f, 0, -1005);
        var stockCard = box("stock card", 0.2f, 0);
        stockCard.GameObject.Tag = "Card";
        stockCard.Transform.Position = new Vector3(0.2f, 0, -5);
        var trigger = box("trigger", -0.1f, 0);
        trigger.GameObject.Tag = "Card";
        trigger.Transform.Position = new Vector3(-0.1f, 0, -1006);
        trigger.IsTrigger = true;
        box("untagged", 0, 0.1f);

        // With UseDepth and UseTriggers unset, z is ignored and both cards match at -1005 and -5,
        // while the trigger is left out.
        Physics2D.OverlapCollider(me, new ContactFilter2D { Tag = "Card" }, found);
        Assert.Equal(new[] { card, stockCard }, found);

        // The depth range now drops the stock card at -5, and the trigger at -1006 is let in.
        Physics2D.OverlapCollider(me, new ContactFilter2D { Tag = "Card", UseTriggers = true, UseDepth = true, MinDepth = -3000, MaxDepth = -1000 }, found);
        Assert.Equal(new[] { card, trigger }, found);
    }

    [Fact]
    public void A_collider_on_a_sprite_starts_with_the_sprite_size_and_the_point_query_sees_its_turned_box()
    {
        var go = new GameObject("card");
        go.AddComponent<SpriteRenderer>(s => s.Size = new Vector2(1, 1.4f));
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // The sprite has to be there first, because the collider takes its starting size from it
        // when added.
        var c = go.AddComponent<BoxCollider2D>();
        Assert.Equal(new Vector2(1, 1.4f), c.Size);

        // Turned 90 degrees, the 1 by 1.4 box reaches 0.7 along x but only 0.5 along y, so 0.65 is
        // inside on one axis and outside on the other.
        Assert.Equal(1, Physics2D.OverlapPoint(new Vector2(0.65f, 0), found));
        Assert.Equal(0, Physics2D.OverlapPoint(new Vector2(0, 0.65f), found));
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        var me = box("me", 0, 0, 2, 2);
        for (var i = 0; i < 20; i++) box("b" + i, i * 0.3f, 0);
        var filter = new ContactFilter2D { Tag = "Untagged" };
        // These first calls let the list grow and one-time work happen before the count starts;
        // otherwise their bytes would spoil the exact comparison below.
        Physics2D.OverlapCollider(me, filter, found);
        Physics2D.OverlapPoint(Vector2.Zero, found);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Physics2D.OverlapCollider(me, filter, found);
        Physics2D.OverlapPoint(Vector2.Zero, found);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
