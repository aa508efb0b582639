using System.Numerics;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Input;

/// <summary>A button the keyboard focus can go to, where it is on screen (window pixels, y down).</summary>
/// <param name="row">Its line in reading order, once sorted.</param>
internal readonly record struct FocusTarget(Button button, Vector2 centre, float height, int row = 0);
