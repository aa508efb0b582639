using Varnholt.Engine.Core;

namespace Varnholt.Engine.UI;

/// <summary>
/// The listeners of a widget event. Listeners run in the order they were added; one that throws is
/// logged and the rest still run, so a broken handler never swallows a click for everyone else.
/// </summary>
public abstract class UiEventBase<TListener> where TListener : Delegate
{
    protected readonly List<TListener> Listeners = new();

    public int ListenerCount => Listeners.Count;

    public void AddListener(TListener listener) => Listeners.Add(listener);
    public void RemoveListener(TListener listener) => Listeners.Remove(listener);
    public void RemoveAllListeners() => Listeners.Clear();

    /// <summary>The listeners present when the event fires; ones added or removed meanwhile wait for the next time.</summary>
    protected TListener[] Snapshot() => Listeners.Count == 0 ? [] : Listeners.ToArray();

    protected static void Report(TListener listener, Exception e) =>
        GameHost.Current.Log.Error($"listener {listener.Method.Name} failed: {e}");
}
