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

    public int InitialSortingOrder;
    public int SortingAdder = 1;
    public bool SameSortingOrder;
    public List<Transform> Cards = new();
    public float Rotation;
    public float RotationDiff;
    public int MultiplierX = 1;
    public int MultiplierY = 1;
    public bool MultiplierPositionX;
    public bool MultiplierPositionY;
    public bool MultiplierRotation;
    public int MultiplierAngle = 1;
    public Vector3 Offset;
    public bool ReverseSortingOrder;
    public bool ExponentialX = true;
    public bool ExponentialY = true;
    /// <summary>Orders rise towards the middle card and fall after it.</summary>
    public bool IsCenter;

    LevelCreator creator = null!;

    /// <summary>What its builder hands it: the table whose stock it lays out, with its game manager and collector.</summary>
    public void Wire(LevelCreator creator) => this.creator = creator;

    public void GetCardTransforms() => Cards = new List<Transform>(Transform.Children);

    public void SetRotations()
    {
        GetCardTransforms();
        for (var i = 0; i < Cards.Count; i++)
        {
            var angle = RotationDiff * i + Rotation * MultiplierAngle;
            Cards[i].EulerAngles = new Vector3(0, 0, angle);
            if (MultiplierRotation) MultiplierAngle = -MultiplierAngle;
        }
    }

    /// <summary>
    /// Animated, the cards fly into a row starting 3 units left of the collector, each flight 0.05 s
    /// longer than the one before; otherwise they glide to their places in the row.
    /// </summary>
    /// <param name="start">where the first child belongs, in this object's space; without it the row
    /// starts where its first child is now</param>
    public void SetPositions(bool isAnim, Vector3? start = null)
    {
        GetCardTransforms();
        if (Cards.Count == 0) return;
        var gap = creator.CardOpeningTimeGap;
        var first = start ?? Cards[0].LocalPosition;
        var a = first.X;
        var b = first.Y;
        if (isAnim)
        {
            var collector = creator.Manager.CollectorTransform.Position;
            a = collector.X - CollectorLead;
            b = collector.Y;
        }
        var order = InitialSortingOrder;
        var half = Cards.Count / 2;
        for (var i = 0; i < Cards.Count; i++)
        {
            var t = Cards[i];
            if (isAnim)
            {
                var fx = ExponentialX ? i : 1;
                var fy = ExponentialY ? i : 1;
                Tweens.Move(t, new Vector3(a + Offset.X * MultiplierX * fx, b + Offset.Y * MultiplierY * fy, 0), gap);
                gap += 0.05f;
            }
            else
            {
                Tweens.MoveLocal(t, new Vector3(Offset.X * MultiplierX * i + a * MultiplierX, Offset.Y * MultiplierY * i + b * MultiplierY, 0), gap);
                gap += 0.03f;
            }
            order = applyOrder(t.GameObject.GetComponent<Card>(), order, i, half);
            if (MultiplierPositionX) MultiplierX = -MultiplierX;
            if (MultiplierPositionY) MultiplierY = -MultiplierY;
        }
        creator.CardOpeningTimeGap = 0;
    }

    /// <summary>Gives card i its drawing order and returns the running order for the next card.</summary>
    int applyOrder(Card? card, int order, int i, int half)
    {
        if (SameSortingOrder)
        {
            if (card != null) setOrder(card, order);
            return order;
        }
        if (card != null) setOrder(card, ReverseSortingOrder ? Cards.Count - order : order);
        if (!IsCenter) return order + SortingAdder;
        if (i == half) return order - SortingAdder;
        return i < half ? order + 2 * SortingAdder : order - 2 * SortingAdder;
    }

    static void setOrder(Card card, int order)
    {
        card.SortingOrder = order;
        card.SetSortingOrders();
    }
}
