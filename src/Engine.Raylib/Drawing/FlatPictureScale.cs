using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>How many of its picture's pixels a unit of a drawn-as-one group's space takes.</summary>
static class FlatPictureScale
{
    /// <summary>
    /// From the scales on the group's way up (turns leave it exact). For a group drawn as one only
    /// while scaled, the scales from the group up to the object that scales it are left out, so the
    /// picture is made at the group's size at rest and not again at every size it grows through;
    /// null while those scales are all 1: at rest it is drawn as its parts.
    /// </summary>
    public static float? Of(Transform group, DrawnAsOne how, float canvasScale)
    {
        var s = canvasScale;
        var resting = how.WhileScaled != null;
        var scaled = false;
        for (var at = group; at != null; at = at.Parent)
        {
            var scale = at.LocalScale;
            if (!resting) s *= Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
            else if (scale.X != 1 || scale.Y != 1) scaled = true;
            if (at == how.WhileScaled) resting = false;
        }
        return how.WhileScaled == null || scaled ? s : null;
    }
}
