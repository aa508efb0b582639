namespace Varnholt.Engine.UI;

/// <summary>A widget event without arguments (a button's click).</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Snapshot())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Report(listener, e);
            }
        }
    }
}
