using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Tweening;

namespace Varnholt.Game.Table;

/// <summary>
/// Lays out its object's children in a row or arc: positions, turns and drawing orders. The sign
/// fields flip in place during a layout and keep their last state for the next one.
/// </summary>
public sealed class GridLayoutSettings : Component
{
    /// <summary>An animated row starts this far left of the collector.</summary>
    public const float CollectorLead = 3f;

    public int initial_sorting_order;
    public int sorting_adder = 1;
    public bool same_sorting_order;
    public List<Transform> cards = new();
    public float rotation;
    public float rotation_diff;
    public int multiplier_X = 1;
    public int multiplier_Y = 1;
    public bool multiplier_position_x;
    public bool multiplier_position_y;
    public bool multiplier_rotation;
    public int multiplier_angle = 1;
    public Vector3 offset;
    public bool reverse_sorting_order;
    public bool exponential_x = true;
    public bool exponential_y = true;
    /// <summary>Orders rise towards the middle card and fall after it.</summary>
    public bool isCenter;

    public void get_card_transforms() => cards = new List<Transform>(transform.Children);

    public void set_rotations()
    {
        get_card_transforms();
        for (var i = 0; i < cards.Count; i++)
        {
            var angle = rotation_diff * i + rotation * multiplier_angle;
            cards[i].eulerAngles = new Vector3(0, 0, angle);
            if (multiplier_rotation) multiplier_angle = -multiplier_angle;
        }
    }

    /// <summary>
    /// Animated, the cards fly into a row starting 3 units left of the collector, each flight 0.05 s
    /// longer than the one before; otherwise they glide to their places in the row.
    /// </summary>
    /// <param name="start">where the first child belongs, in this object's space; without it the row
    /// starts where its first child is now</param>
    public void set_positions(bool isAnim, Vector3? start = null)
    {
        get_card_transforms();
        if (cards.Count == 0) return;
        var creator = LevelCreator.instance;
        var gap = creator?.card_opening_time_gap ?? 0f;
        var first = start ?? cards[0].localPosition;
        var a = first.X;
        var b = first.Y;
        if (isAnim && GameManager.instance is { } manager)
        {
            var collector = manager.collector_transform.position;
            a = collector.X - CollectorLead;
            b = collector.Y;
        }
        var order = initial_sorting_order;
        var half = cards.Count / 2;
        for (var i = 0; i < cards.Count; i++)
        {
            var t = cards[i];
            if (isAnim)
            {
                var fx = exponential_x ? i : 1;
                var fy = exponential_y ? i : 1;
                Tweens.Move(t, new Vector3(a + offset.X * multiplier_X * fx, b + offset.Y * multiplier_Y * fy, 0), gap);
                gap += 0.05f;
            }
            else
            {
                Tweens.MoveLocal(t, new Vector3(offset.X * multiplier_X * i + a * multiplier_X, offset.Y * multiplier_Y * i + b * multiplier_Y, 0), gap);
                gap += 0.03f;
            }
            order = apply_order(t.gameObject.GetComponent<Card>(), order, i, half);
            if (multiplier_position_x) multiplier_X = -multiplier_X;
            if (multiplier_position_y) multiplier_Y = -multiplier_Y;
        }
        if (creator != null) creator.card_opening_time_gap = 0;
    }

    /// <summary>Gives card i its drawing order and returns the running order for the next card.</summary>
    int apply_order(Card? card, int order, int i, int half)
    {
        if (same_sorting_order)
        {
            if (card != null) set_order(card, order);
            return order;
        }
        if (card != null) set_order(card, reverse_sorting_order ? cards.Count - order : order);
        if (!isCenter) return order + sorting_adder;
        if (i == half) return order - sorting_adder;
        return i < half ? order + 2 * sorting_adder : order - 2 * sorting_adder;
    }

    static void set_order(Card card, int order)
    {
        card.sortingOrder = order;
        card.SetSortingOrders();
    }
}
