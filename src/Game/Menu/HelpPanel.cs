using Varnholt.Engine.Core;

namespace Varnholt.Game.Menu;

/// <summary>
/// The help panel: the rules of play with what stars, coins, boosters and power-ups do on one page, the
/// keyboard shortcuts on the other. It opens on the page last shown.
/// </summary>
public sealed class HelpPanel : Component
{
    public const int RulesPage = 0;
    public const int KeysPage = 1;

    public Menu menu = null!;
    /// <summary>The pages in page order; one is shown at a time.</summary>
    public readonly List<GameObject> pages = new();
    /// <summary>The page buttons, lit for the page shown.</summary>
    public LitChoice? tabs;

    public int page { get; private set; }

    public void open()
    {
        show_page(page);
        menu.open_panel(gameObject, close);
    }

    public void close() => menu.close_panel(gameObject);

    public void show_page(int index)
    {
        page = Math.Clamp(index, 0, Math.Max(0, pages.Count - 1));
        for (var i = 0; i < pages.Count; i++) pages[i].SetActive(i == page);
        tabs?.Show();
    }
}
