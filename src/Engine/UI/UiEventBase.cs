using Varnholt.Engine.Core;

namespace Varnholt.Engine.UI;

/// <summary>
/// The listeners of a widget event. Listeners run in the order they were added; one that throws is
/// logged and the rest still run, so a broken handler never swallows a click for everyone else.
/// </summary>
public abstract class UiEventBase<TListener> where TListener : Delegate
{
    protected readonly List<TListener> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(TListener listener) => listeners.Add(listener);
    public void RemoveListener(TListener listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>The listeners present when the event fires; ones added or removed meanwhile wait for the next time.</summary>
    protected TListener[] Snapshot() => listeners.Count == 0 ? [] : listeners.ToArray();

    protected static void Report(TListener listener, Exception e) =>
        GameHost.Current.log.Error($"listener {listener.Method.Name} failed: {e}");
}
