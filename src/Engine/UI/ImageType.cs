namespace Varnholt.Engine.UI;

public enum ImageType
{
    Simple,
    /// <summary>Nine-slice: corners keep their size (panels, buttons).</summary>
    Sliced,
    /// <summary>Only <see cref="Image.FillAmount"/> of the picture is drawn (bars, timers).</summary>
    Filled,
}
