using Varnholt.Engine.Core;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Menus;

/// <summary>
/// A yes-or-no question over the menu (quit? reset the statistics?). Yes closes it and does what was
/// asked; No, a tap beside it and Back only close it.
/// </summary>
public sealed class ConfirmPanel : Component
{
    public Menu Menu = null!;
    public Button Yes = null!;
    public Button No = null!;
    public Action Confirmed = () => { };

    public bool Shown => Menu.Panels.Contains(GameObject);

    protected override void Start()
    {
        Yes.OnClick.AddListener(() =>
        {
            if (!Shown) return;
            Close();
            Confirmed();
        });
        No.OnClick.AddListener(Close);
    }

    public void Open() => Menu.OpenPanel(GameObject, Close);

    public void Close() => Menu.ClosePanel(GameObject);
}
