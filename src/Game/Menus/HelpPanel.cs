using Varnholt.Engine.Core;

namespace Varnholt.Game.Menus;

/// <summary>
/// The help panel: the rules of play with what stars, coins, boosters and power-ups do on one page, the
/// keyboard shortcuts on the other. It opens on the page last shown.
/// </summary>
public sealed class HelpPanel : Component
{
    public const int RulesPage = 0;
    public const int KeysPage = 1;

    public Menu Menu = null!;
    /// <summary>The pages in page order; one is shown at a time.</summary>
    public readonly List<GameObject> Pages = new();
    /// <summary>The page buttons, lit for the page shown.</summary>
    public LitChoice? Tabs;

    public int Page { get; private set; }

    public void Open()
    {
        ShowPage(Page);
        Menu.OpenPanel(GameObject, Close);
    }

    public void Close() => Menu.ClosePanel(GameObject);

    public void ShowPage(int index)
    {
        Page = Math.Clamp(index, 0, Math.Max(0, Pages.Count - 1));
        for (var i = 0; i < Pages.Count; i++) Pages[i].SetActive(i == Page);
        Tabs?.Show();
    }
}
