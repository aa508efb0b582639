using Varnholt.Engine.Core;

namespace Varnholt.Game.Menu.Rewards;

/// <summary>One day card of the daily ladder: its reward with a tick once reached, a question mark before.</summary>
public sealed class DailyRewardItem : Component
{
    public GameObject icon_go = null!;
    public GameObject text_go = null!;
    public GameObject quest_go = null!;
    public GameObject tick_go = null!;

    public void enable_objects() => Show(true);

    public void disable_objects() => Show(false);

    void Show(bool reached)
    {
        icon_go.SetActive(reached);
        text_go.SetActive(reached);
        tick_go.SetActive(reached);
        quest_go.SetActive(!reached);
    }
}
