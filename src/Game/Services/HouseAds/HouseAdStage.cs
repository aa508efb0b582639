using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Services.HouseAds;

/// <summary>
/// The house network's own object, kept across scenes: its waits (initialising, loading) and the
/// advertisement on screen with its countdown. It counts real time, so a paused game still plays an
/// advertisement to its end.
/// </summary>
sealed class HouseAdStage : Component
{
    public const string ObjectName = "HouseAds";
    /// <summary>Over every scene's canvases and the coin layer.</summary>
    public const int SortingOrder = 1000;

    readonly List<(double due, Action action)> waits = new();
    readonly List<Action> due = new();
    HouseAdView? view;
    HouseAdvertisement? current;
    double shownAt;
    double length;
    bool watched;
    int nextCreative;

    public IAdvertisement? Showing => current;

    static double now => GameHost.Current.UnscaledTime;

    public static HouseAdStage Create()
    {
        var go = new GameObject(ObjectName);
        go.AddComponent<Canvas>().SortingOrder = SortingOrder;
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<HouseAdStage>();
    }

    public void After(double seconds, Action action) => waits.Add((now + seconds, action));

    public void Present(HouseAdvertisement ad, double seconds)
    {
        view ??= HouseAdView.Build(Transform, close);
        current = ad;
        shownAt = now;
        length = seconds;
        watched = false;
        view.Show(HouseAdCreative.All[nextCreative], ad.Rewarded);
        nextCreative = (nextCreative + 1) % HouseAdCreative.All.Count;
        refresh();
    }

    protected override void Update()
    {
        runDueWaits();
        if (current != null) refresh();
    }

    // Taken out of the list first (a finished load may start the next one), then run in the order they were asked for.
    void runDueWaits()
    {
        var t = now;
        for (var i = waits.Count - 1; i >= 0; i--)
        {
            if (waits[i].due > t) continue;
            due.Add(waits[i].action);
            waits.RemoveAt(i);
        }
        for (var i = due.Count - 1; i >= 0; i--) due[i]();
        due.Clear();
    }

    void refresh()
    {
        var left = length - (now - shownAt);
        if (left <= 0) watched = true;
        view!.Countdown(current!.Rewarded, Math.Max(0, left), length, watched);
    }

    void close()
    {
        if (current is not { } ad || (!ad.Rewarded && !watched)) return;
        current = null;
        view!.Hide();
        ad.Closed(watched);
    }
}
