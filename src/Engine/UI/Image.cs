using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.UI;

/// <summary>
/// A UI picture filling its rectangle; without a sprite it is a plain colour (the dimming image).
/// A raycast target takes the taps that land on it, so nothing under it sees them.
/// </summary>
public sealed class Image : Component
{
    public string? Sprite;
    public Color Color = Color.White;
    public ImageType Type = ImageType.Simple;
    public FillMethod FillMethod = FillMethod.Horizontal;
    public float FillAmount = 1f;
    public bool RaycastTarget = true;
    public bool PreserveAspect;

    internal override void OnAttached()
    {
        if (GameObject.GetComponent<UiRect>() == null) GameObject.AddComponent<UiRect>();
    }
}
