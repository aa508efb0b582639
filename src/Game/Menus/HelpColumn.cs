using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Menus;

/// <summary>
/// A column of the help's rules page: for each topic its title in bold over its text, in the player's
/// language, in one label so a long language shrinks the column evenly instead of running out of it.
/// </summary>
public sealed class HelpColumn : Component
{
    public (string titleKey, string textKey)[] Topics = [];

    protected override void Start()
    {
        if (GetComponent<Label>() is { } label) label.Text = Text(Topics);
    }

    public static string Text(IEnumerable<(string titleKey, string textKey)> topics) =>
        string.Join("\n\n", topics.Select(t =>
            "<b>" + LocalizationManager.GetLocalizedText(t.titleKey, 0) + "</b>\n" + LocalizationManager.GetLocalizedText(t.textKey, 0)));
}
