using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>
/// A widget that takes presses landing on its own UI images or on its children's: the nearest one up
/// the tree from the image hit receives the press, the drags while held and the release.
/// </summary>
internal interface IUiPointerHandler
{
    void OnUiPress(Vector2 screen);
    /// <param name="over">Whether the pointer is still over this widget.</param>
    void OnUiDrag(Vector2 screen, bool over);
    /// <param name="over">Whether the pointer came up over this widget.</param>
    void OnUiRelease(Vector2 screen, bool over);
}
