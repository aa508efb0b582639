using System.Globalization;
using System.Text;
using Varnholt.Engine.Core;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Levels.Editor;

public sealed partial class LayoutEditor
{
    const string Separator = "  ·  ";

    /// <summary>The last thing the editor told the author (also in the log).</summary>
    public string status { get; private set; } = "";

    readonly StringBuilder info = new();

    static string text(string key) => LocalizationManager.GetLocalizedText(key, 0);

    /// <summary>Shows a message on the status line, followed by a detail (a number, a path, a reason) when there is one.</summary>
    void say(string key, string detail = "")
    {
        status = detail.Length == 0 ? text(key) : text(key) + " " + detail;
        if (status_text != null) status_text.text = status;
        Debug.Log("editor: " + status);
    }

    /// <summary>The layout and its counts, then the picked card's order, turn and value.</summary>
    void show_info()
    {
        if (info_text == null) return;
        info.Clear();
        if (editing_new_layout) info.Append(text(TextKeys.EditorNewLayout));
        else info.Append(text(TextKeys.EditorLayout)).Append(' ').Append(number(layout_number)).Append(" / ").Append(number(creator.GCSet.LevelCount - 1));
        var covered = creator.cards.Count(EditorLook.IsCovered);
        info.Append(Separator).Append(number(creator.cards.Count)).Append(' ').Append(text(TextKeys.EditorCards));
        info.Append(Separator).Append(number(covered)).Append(' ').Append(text(TextKeys.EditorCovered));
        if (picked != null)
        {
            info.Append('\n').Append(text(TextKeys.EditorPicked)).Append(Separator);
            info.Append(text(TextKeys.EditorOrder)).Append(' ').Append(number(picked.sortingOrder)).Append(Separator);
            info.Append(text(TextKeys.EditorTurn)).Append(' ').Append(number((int)MathF.Round(turn_of(picked)))).Append('°').Append(Separator);
            if (picked.isAssigned) info.Append(CardRules.FaceText(picked.number)).Append(" (").Append(number(picked.raw_value)).Append(')');
            else info.Append(text(TextKeys.EditorDealt));
            if (!TableSetupRules.OnTable(picked.transform.position)) info.Append(Separator).Append(text(TextKeys.EditorOffTable));
        }
        var shown = info.ToString();
        if (info_text.text != shown) info_text.text = shown;
    }

    /// <summary>The card's turn about the table's normal, from -180 to 180 degrees.</summary>
    static float turn_of(Card card)
    {
        var z = card.transform.eulerAngles.Z % 360f;
        if (z > 180f) z -= 360f;
        if (z <= -180f) z += 360f;
        return z;
    }
}
