namespace Varnholt.Engine.Input;

/// <summary>
/// A component on an object with a collider that reacts when the player presses on it (cards act on
/// press, not on release). Only the topmost collider under the pointer is told, and only when no UI
/// element lies over it.
/// </summary>
public interface IPointerDownHandler
{
    void OnPointerDown();
}
