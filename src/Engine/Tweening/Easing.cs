/*
 * Maps linear progress to eased progress with one closed formula per curve, keeping no state.
 * Every curve gives 0 at 0 and 1 at 1, up to rounding; only the two back curves leave that range
 * in between.
 */
namespace Varnholt.Engine.Tweening;

/// <summary>The easing curves as pure functions of progress 0..1 (input outside is clamped).</summary>
public static class Easing
{
    // The usual back-curve overshoot: about 10 % past the end.
    const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad:
                if (t < 0.5f) return 2f * t * t;
                // Mirrors the first half: t = 0.75 gives u = 0.5 and 0.875, and at t = 0.5 both
                // halves give 0.5, so the curve has no jump.
                var u = -2f * t + 2f;
                return 1f - u * u / 2f;
            case Ease.OutCubic:
                var r = 1f - t;
                return 1f - r * r * r;
            case Ease.InBack:
                return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack:
                var s = t - 1f;
                // InBack mirrored, with s running from -1 to 0: t = 0.5 gives about 1.088, where
                // InBack gives about -0.088.
                return 1f + (BackOvershoot + 1f) * s * s * s + BackOvershoot * s * s;
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown ease");
        }
    }
}
