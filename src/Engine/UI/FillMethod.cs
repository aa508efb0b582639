/*
 * Chooses how an Image of type Filled is cut to its FillAmount.
 */
namespace Varnholt.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
