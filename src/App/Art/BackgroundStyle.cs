using System.Numerics;
using Varnholt.Engine.Rendering;

namespace Varnholt.App.Art;

/// <summary>
/// Everything that makes one table background its own: the felt colour at its lit centre and at its
/// edges, the light's place, the vignette's strength and the faint pattern with its size and turn.
/// </summary>
/// <param name="Light">Centre of the light pool as a fraction of the picture's width and height.</param>
/// <param name="PatternScale">Size of the pattern's repeat relative to its usual size.</param>
/// <param name="PatternAngle">Turn of the pattern in degrees, where it has a direction.</param>
/// <param name="PatternAlpha">Strength of the pattern's lines and dots.</param>
public sealed record BackgroundStyle(
    int Index,
    string Family,
    Color Felt,
    Color Edge,
    Vector2 Light,
    float Vignette,
    BackgroundPattern Pattern,
    float PatternScale,
    float PatternAngle,
    float PatternAlpha);
