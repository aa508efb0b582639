/*
 * Lists the alignments a Label chooses from; the zero value is Left.
 */
namespace Varnholt.Engine.Rendering;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
