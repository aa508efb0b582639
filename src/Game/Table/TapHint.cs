using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Game.Table;

/// <summary>
/// The first level's hint: a hand that bobs towards the cards. It moves by itself rather than by a
/// tween, because an endless tween would keep the table waiting for "no animation is running".
/// </summary>
public sealed class TapHint : Component
{
    public float amplitude = 0.35f;
    public float period = 1.1f;
    Vector3 rest;

    protected override void Start() => rest = transform.localPosition;

    protected override void Update()
    {
        var phase = (float)(Time.time * 2 * Math.PI / period);
        transform.localPosition = rest + new Vector3(0, amplitude * MathF.Sin(phase), 0);
    }
}
