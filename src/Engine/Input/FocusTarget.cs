using System.Numerics;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Input;

/// <summary>A button the keyboard focus can go to, where it is on screen (window pixels, y down).</summary>
/// <param name="Row">Its line in reading order, once sorted.</param>
internal readonly record struct FocusTarget(Button Button, Vector2 Centre, float Height, int Row = 0);
