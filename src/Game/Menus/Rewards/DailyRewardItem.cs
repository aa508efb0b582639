using Varnholt.Engine.Core;

namespace Varnholt.Game.Menus.Rewards;

/// <summary>One day card of the daily ladder: its reward with a tick once reached, a question mark before.</summary>
public sealed class DailyRewardItem : Component
{
    public GameObject IconGo = null!;
    public GameObject TextGo = null!;
    public GameObject QuestGo = null!;
    public GameObject TickGo = null!;

    public void EnableObjects() => show(true);

    public void DisableObjects() => show(false);

    void show(bool reached)
    {
        IconGo.SetActive(reached);
        TextGo.SetActive(reached);
        TickGo.SetActive(reached);
        QuestGo.SetActive(!reached);
    }
}
