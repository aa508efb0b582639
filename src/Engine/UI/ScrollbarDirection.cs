namespace Varnholt.Engine.UI;

/// <summary>Which end of a vertical scroll bar is value 0.</summary>
public enum ScrollbarDirection
{
    /// <summary>0 at the bottom, 1 at the top (the list shows its top at 1).</summary>
    BottomToTop,
    TopToBottom,
}
