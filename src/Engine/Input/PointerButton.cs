using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>A press (down) or a release of the pointer's button, where the pointer was when it happened (window pixels, y down).</summary>
public readonly record struct PointerButton(bool Down, Vector2 At);
