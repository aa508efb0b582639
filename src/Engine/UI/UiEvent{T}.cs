namespace Varnholt.Engine.UI;

/// <summary>A widget event that carries the new value (a scroll position, an edited text).</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Snapshot())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Report(listener, e);
            }
        }
    }
}
