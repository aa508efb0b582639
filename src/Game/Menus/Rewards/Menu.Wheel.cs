using Varnholt.Engine.Core;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Table;

namespace Varnholt.Game.Menus;

public sealed partial class Menu
{
    const float WheelDimAlpha = 0.6f;

    public ObjectTemplate? FortuneWheelTemplate;
    /// <summary>The wheel's dimming image.</summary>
    public Image? WheelPanel;
    public GameObject? FortuneWheelPanel;
    public FortuneWheel? FortuneWheel;

    /// <summary>The wheel button: the panel, made on first use, pops in with its faces drawn anew and its lights blinking.</summary>
    public void OpenWheel()
    {
        if (FortuneWheel is not { GameObject.Alive: true })
        {
            if (FortuneWheelTemplate == null)
            {
                Debug.LogWarning("the menu has no fortune wheel to open");
                return;
            }
            FortuneWheelPanel = FortuneWheelTemplate(PopupsTransform);
            FortuneWheel = FortuneWheelPanel.GetComponent<FortuneWheel>()!;
            WheelPanel = FortuneWheel.Panel;
        }
        var dim = WheelPanel!;
        Tweens.Kill(dim.GameObject);
        dim.Color = dim.Color.WithAlpha(0);
        // It dims the menu itself, and it does not react to Back.
        PanelPop.Show(FortuneWheelPanel!, this, seconds: PopupSpeed);
        FortuneWheel.CreateRewards();
        FortuneWheel.StartLights();
        Tweens.Fade(dim, WheelDimAlpha, PopupSpeed).SetDelay(PopupSpeed * 0.5f);
    }

    /// <summary>The wheel's close controls: nothing happens while it spins; once it shrinks away, the spin cannot be pressed.</summary>
    public void CloseWheel()
    {
        if (FortuneWheel is not { IsStopped: true } || FortuneWheelPanel == null || WheelPanel == null) return;
        PanelPop.Hide(FortuneWheelPanel, this, PopupSpeed);
        Tweens.Fade(WheelPanel, 0, PopupSpeed);
    }
}
