using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Menu.Rewards;
using Varnholt.Game.Table;

namespace Varnholt.Game.Menu;

public sealed partial class Menu
{
    const float WheelDimAlpha = 0.6f;

    public ObjectTemplate? fortune_wheel_template;
    /// <summary>The wheel's dimming image.</summary>
    public Image? wheel_panel;
    public GameObject? fortune_wheel_panel;
    public FortuneWheel? fortuneWheel;

    /// <summary>The wheel button: the panel, made on first use, pops in with its faces drawn anew and its lights blinking.</summary>
    public void open_wheel()
    {
        if (fortuneWheel is not { gameObject.alive: true })
        {
            if (fortune_wheel_template == null)
            {
                Debug.LogWarning("the menu has no fortune wheel to open");
                return;
            }
            fortune_wheel_panel = fortune_wheel_template(popups_transform);
            fortuneWheel = fortune_wheel_panel.GetComponent<FortuneWheel>()!;
            wheel_panel = fortuneWheel.panel;
        }
        var wheelPanel = fortune_wheel_panel!;
        var dim = wheel_panel!;
        Tweens.Kill(dim.gameObject);
        dim.color = dim.color.WithAlpha(0);
        Tweens.Kill(wheelPanel);
        wheelPanel.transform.localScale = Vector3.Zero;
        wheelPanel.SetActive(true);
        // It dims the menu itself, and it does not react to Back.
        show_on_top(wheelPanel, back: null, dimmed: false);
        fortuneWheel.create_rewards();
        fortuneWheel.start_lights();
        Tweens.Fade(dim, WheelDimAlpha, popup_speed).SetDelay(popup_speed * 0.5f);
        Tweens.Scale(wheelPanel.transform, 1f, popup_speed).SetEase(Ease.OutBack);
    }

    /// <summary>The wheel's close controls: nothing happens while it spins.</summary>
    public void close_wheel()
    {
        if (fortuneWheel is not { isStopped: true } || fortune_wheel_panel == null || wheel_panel == null) return;
        var wheelPanel = fortune_wheel_panel;
        take_off(wheelPanel);
        Tweens.Fade(wheel_panel, 0, popup_speed);
        Tweens.Scale(wheelPanel.transform, 0f, popup_speed).SetEase(Ease.InBack).OnComplete(() => wheelPanel.SetActive(false));
    }
}
