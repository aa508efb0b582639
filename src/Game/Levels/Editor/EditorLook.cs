using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.Game.Levels.Editor;

/// <summary>
/// How the editor shows a card, read at a glance: a fixed card shows its value and a dealt one its back,
/// a covered card is darkened, the picked card is gilded, and a card off the table (which a game
/// drops) is reddened. The card's own flags are left as the covering pass set them, since the save reads them.
/// </summary>
public static class EditorLook
{
    public static readonly Color Open = Color.white;
    public static readonly Color Covered = new(0.5f, 0.52f, 0.58f);
    public static readonly Color Picked = new(1f, 0.86f, 0.42f);
    public static readonly Color PickedCovered = new(0.72f, 0.6f, 0.3f);
    public static readonly Color OffTable = new(1f, 0.45f, 0.42f);

    public static bool IsCovered(Card card) => card.top_connections.Count > 0;

    public static void Apply(Card card, bool picked)
    {
        if (card.isAssigned)
        {
            card.set_number_text();
            card.set_bg_sprite();
        }
        else
        {
            card.spriteRenderer.sprite = ResourceValues.values.card_bg_sprite;
            card.left_right_text.text = "";
            card.center_text.text = "";
        }
        card.spriteRenderer.color = TintOf(card, picked);
    }

    public static Color TintOf(Card card, bool picked)
    {
        var covered = IsCovered(card);
        if (picked) return covered ? PickedCovered : Picked;
        if (!TableSetupRules.OnTable(card.transform.position)) return OffTable;
        return covered ? Covered : Open;
    }
}
