using System.Globalization;
using System.Text;
using Varnholt.Engine.Core;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Editor;

public sealed partial class LayoutEditor
{
    const string Separator = "  ·  ";

    /// <summary>The last thing the editor told the author (also in the log).</summary>
    public string Status { get; private set; } = "";

    readonly StringBuilder info = new();

    static string text(string key) => LocalizationManager.GetLocalizedText(key, 0);

    /// <summary>Shows a message on the status line, followed by a detail (a number, a path, a reason) when there is one.</summary>
    void say(string key, string detail = "")
    {
        Status = detail.Length == 0 ? text(key) : text(key) + " " + detail;
        if (StatusText != null) StatusText.Text = Status;
        Debug.Log("editor: " + Status);
    }

    /// <summary>The layout and its counts, then the picked card's order, turn and value.</summary>
    void showInfo()
    {
        if (InfoText == null) return;
        info.Clear();
        if (editingNewLayout) info.Append(text(TextKeys.EditorNewLayout));
        else info.Append(text(TextKeys.EditorLayout)).Append(' ').Append(number(LayoutNumber)).Append(" / ").Append(number(Creator.GCSet.LevelCount - 1));
        var covered = Creator.Cards.Count(EditorLook.IsCovered);
        info.Append(Separator).Append(number(Creator.Cards.Count)).Append(' ').Append(text(TextKeys.EditorCards));
        info.Append(Separator).Append(number(covered)).Append(' ').Append(text(TextKeys.EditorCovered));
        if (Picked != null)
        {
            info.Append('\n').Append(text(TextKeys.EditorPicked)).Append(Separator);
            info.Append(text(TextKeys.EditorOrder)).Append(' ').Append(number(Picked.SortingOrder)).Append(Separator);
            info.Append(text(TextKeys.EditorTurn)).Append(' ').Append(number((int)MathF.Round(turnOf(Picked)))).Append('°').Append(Separator);
            if (Picked.IsAssigned) info.Append(CardRules.FaceText(Picked.Number)).Append(" (").Append(number(Picked.RawValue)).Append(')');
            else info.Append(text(TextKeys.EditorDealt));
            if (!TableSetupRules.OnTable(Picked.Transform.Position)) info.Append(Separator).Append(text(TextKeys.EditorOffTable));
        }
        var shown = info.ToString();
        if (InfoText.Text != shown) InfoText.Text = shown;
    }

    /// <summary>The card's turn about the table's normal, from -180 to 180 degrees.</summary>
    static float turnOf(Card card)
    {
        var z = card.Transform.EulerAngles.Z % 360f;
        if (z > 180f) z -= 360f;
        if (z <= -180f) z += 360f;
        return z;
    }
}
