using Raylib_cs;
using Varnholt.Engine.Raylib.Art;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// The picture a <see cref="Rendering.DrawnAsOne"/> group is drawn as: its quads in the picture's own
/// pixels, drawn into a target of their own only when they differ from the last ones drawn there, or
/// when a picture they show or the fonts changed.
/// </summary>
sealed class FlatPicture : IDisposable
{
    /// <summary>A group drawn at whatever size it stands is drawn again at every size it grows through; room to grow saves a new target each time.</summary>
    const float Headroom = 1.25f;

    DrawList drawn = new();
    RenderTexture2D target;
    bool hasTarget;
    int fontsVersion = -1;

    /// <summary>The quads of this frame, in the picture's pixels (y down from its top-left corner).</summary>
    public DrawList Building { get; private set; } = new();

    /// <summary>Whether a frame built since the last sweep drew it; one left unused is given up.</summary>
    public bool Used { get; set; }

    public uint TextureId => target.Texture.Id;

    /// <summary>The target's size in pixels; the picture fills its top-left corner.</summary>
    public (int width, int height) TextureSize => (target.Texture.Width, target.Texture.Height);

    /// <summary>Draws <see cref="Building"/> into the target if what it shows changed; the target's texture id is then told as changed.</summary>
    /// <param name="mayGrow">false for a picture made at its group's size at rest, which needs no room to grow</param>
    public void Bring(int fontsNow, bool mayGrow)
    {
        var (w, h) = (Building.Width, Building.Height);
        var grown = !hasTarget || w > target.Texture.Width || h > target.Texture.Height;
        if (!grown && fontsNow == fontsVersion && Building.SameAs(drawn) && !NamesChanged(Building)) return;
        if (grown)
        {
            Release();
            var room = mayGrow ? Headroom : 1;
            target = ColorTarget.Make(Math.Max(1, (int)(w * room)), Math.Max(1, (int)(h * room)));
            hasTarget = true;
        }
        ArtMaker.BeginUpright(target);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        QuadRenderer.Draw(Building.Items);
        EndBlendMode();
        EndTextureMode();
        fontsVersion = fontsNow;
        (drawn, Building) = (Building, drawn);
        TextureChanges.Add(target.Texture.Id);
    }

    static bool NamesChanged(DrawList list)
    {
        var changed = TextureChanges.Since;
        if (changed.Count == 0) return false;
        foreach (ref readonly var q in list.Items)
            if (changed.Contains(q.Texture)) return true;
        return false;
    }

    void Release()
    {
        if (!hasTarget) return;
        // Quads of the frame on screen may name it, and its id may come back for another texture.
        TextureChanges.Add(target.Texture.Id);
        UnloadRenderTexture(target);
        hasTarget = false;
    }

    public void Dispose() => Release();
}
