using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.UI;

/// <summary>
/// A UI picture filling its rectangle; without a sprite it is a plain colour (the dimming image).
/// A raycast target takes the taps that land on it, so nothing under it sees them.
/// </summary>
public sealed class Image : Component
{
    public string? sprite;
    public Color color = Color.white;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount = 1f;
    public bool raycastTarget = true;
    public bool preserveAspect;

    internal override void OnAttached()
    {
        if (gameObject.GetComponent<UiRect>() == null) gameObject.AddComponent<UiRect>();
    }
}
