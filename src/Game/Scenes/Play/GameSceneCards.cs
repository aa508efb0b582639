using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.Play;

/// <summary>
/// The card template: a sprite, its collider, the corner index and the centre rank. A card rests at
/// scale 0.9 (every flip face up ends there), so its local size is the table size divided by that.
/// </summary>
static class GameSceneCards
{
    static readonly Vector2 localSize = new(CardSprites.CardWidth / Table.Card.RestScale, CardSprites.CardHeight / Table.Card.RestScale);

    /// <summary>The overlap query of a card sees card colliders only.</summary>
    static readonly ContactFilter2D cardsOnly = new() { Tag = LevelCreator.CardTag };

    public static GameObject Card(Transform parent)
    {
        var go = new GameObject("Card", parent) { Tag = LevelCreator.CardTag };
        go.Transform.LocalScale = new Vector3(Table.Card.RestScale);
        var sprite = go.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = CardSprites.Back;
            s.Size = localSize;
        });
        go.AddComponent<BoxCollider2D>();
        var half = localSize / 2;
        var corner = rank(go.Transform, "CornerIndex", new Vector2(-half.X + 0.42f, half.Y - 0.4f), new Vector2(0.78f, 0.7f), 0.62f);
        var centre = rank(go.Transform, "CentreRank", new Vector2(0, -0.05f), new Vector2(1.9f, 1.5f), 1.45f);
        go.AddComponent<Table.Card>(c =>
        {
            c.SpriteRenderer = sprite;
            c.LeftRightText = corner;
            c.CenterText = centre;
            c.ContactFilter2D = cardsOnly;
        });
        return go;
    }

    static Label rank(Transform card, string name, Vector2 position, Vector2 box, float fontSize)
    {
        var go = new GameObject(name, card);
        go.Transform.LocalPosition = new Vector3(position, 0);
        return go.AddComponent<Label>(l =>
        {
            l.Size = box;
            l.FontSize = fontSize;
            l.Bold = true;
            l.RichText = false;
        });
    }

    /// <summary>
    /// What the collector shows before the first draw covers it: an empty place made from the card
    /// template, not a table card (untagged, no collider, already counted as collected).
    /// </summary>
    public static GameObject CollectorPlace(Transform parent, Vector3 position, int sortingOrder)
    {
        var go = Card(parent);
        go.Name = "CollectorPlace";
        go.Tag = LevelCreator.UntaggedTag;
        go.Transform.Position = position;
        var card = go.GetComponent<Table.Card>()!;
        card.DisableBoxCollider();
        card.IsCollected = true;
        card.SortingOrder = sortingOrder;
        card.SetSortingOrders();
        card.SpriteRenderer.Sprite = CardSprites.Slot;
        return go;
    }
}
