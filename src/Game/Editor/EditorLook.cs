using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.Game.Editor;

/// <summary>
/// How the editor shows a card, read at a glance: a fixed card shows its value and a dealt one its back,
/// a covered card is darkened, a card off the table (which a game drops) is reddened, and the picked
/// card has a gold frame. The card's own flags are left as the covering pass set them, since the save reads them.
/// </summary>
public static class EditorLook
{
    public static readonly Color Open = Color.White;
    public static readonly Color Covered = new(0.42f, 0.44f, 0.5f);
    public static readonly Color OffTable = new(1f, 0.45f, 0.42f);
    public static readonly Color FrameTint = new(1f, 0.78f, 0.15f);
    /// <summary>How much larger than its card the frame is: its rim shows around the card.</summary>
    const float FrameGrowth = 1.1f;
    /// <summary>Just behind its card at the same drawing order, so cards lying on the picked one still cover the frame.</summary>
    const float FrameDepth = 0.5f;

    public static bool IsCovered(Card card) => card.TopConnections.Count > 0;

    public static void Apply(Card card)
    {
        if (card.IsAssigned)
        {
            card.SetNumberText();
            card.SetBgSprite();
        }
        else
        {
            card.SpriteRenderer.Sprite = ResourceValues.Values.CardBgSprite;
            card.LeftRightText.Text = "";
            card.CenterText.Text = "";
        }
        card.SpriteRenderer.Color = TintOf(card);
    }

    public static Color TintOf(Card card)
    {
        if (!TableSetupRules.OnTable(card.Transform.Position)) return OffTable;
        return IsCovered(card) ? Covered : Open;
    }

    /// <summary>The frame follows the picked card (place, turn, size, drawing order); without one it hides.</summary>
    public static void ShowFrame(SpriteRenderer frame, Card? picked)
    {
        frame.Enabled = picked != null;
        if (picked == null) return;
        var card = picked.Transform;
        var t = frame.Transform;
        t.Position = card.Position + new System.Numerics.Vector3(0, 0, FrameDepth);
        t.Rotation = card.Rotation;
        t.LocalScale = card.LocalScale * FrameGrowth;
        frame.Size = picked.SpriteRenderer.Size;
        frame.SortingOrder = picked.SpriteRenderer.SortingOrder;
    }
}
