using Varnholt.Engine.Core;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Menu;

/// <summary>
/// A yes-or-no question over the menu (quit? reset the statistics?). Yes closes it and does what was
/// asked; No, a tap beside it and Back only close it.
/// </summary>
public sealed class ConfirmPanel : Component
{
    public Menu menu = null!;
    public Button yes = null!;
    public Button no = null!;
    public Action confirmed = () => { };

    public bool shown => menu.panels.Contains(gameObject);

    protected override void Start()
    {
        yes.onClick.AddListener(() =>
        {
            if (!shown) return;
            close();
            confirmed();
        });
        no.onClick.AddListener(close);
    }

    public void open() => menu.open_panel(gameObject, close);

    public void close() => menu.close_panel(gameObject);
}
