using Raylib_cs;
using Varnholt.Engine.Raylib.Drawing;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib;

/// <summary>
/// The settled bottom of the frame (see <see cref="SettledBottom"/>) drawn once into its own target.
/// A changed rectangle then starts as a copy of this layer and only the quads above it are blended
/// again, instead of every layer down to the background.
/// </summary>
sealed class UnderLayer : IDisposable
{
    readonly SettledBottom bottom = new();
    RenderTexture2D target;
    bool hasTarget;

    /// <summary>How many of the frame's first quads the layer holds; 0 when it holds none.</summary>
    public int Split => bottom.Split;

    /// <summary>Keeps the layer in step with <paramref name="next"/> (see <see cref="SettledBottom.Follow"/>); true if this frame may use it.</summary>
    public bool Follow(DrawList next, int unchanged, bool fresh, IReadOnlySet<uint> changedTextures)
    {
        if (bottom.Follow(next, unchanged, fresh, changedTextures)) draw(next);
        return bottom.Split > 0;
    }

    void draw(DrawList next)
    {
        if (!hasTarget || target.Texture.Width != next.Width || target.Texture.Height != next.Height)
        {
            release();
            target = ColorTarget.Make(Math.Max(1, next.Width), Math.Max(1, next.Height));
            hasTarget = true;
        }
        BeginTextureMode(target);
        QuadRenderer.DrawFrame(next.ClearColor, next.Items[..bottom.Split]);
        EndTextureMode();
    }

    /// <summary>Lays the layer's pixels over a rectangle of the bound target (see <see cref="TargetPixels"/>).</summary>
    public void DrawOver(in PixelBox r, int width, int height) => TargetPixels.Lay(target.Texture.Id, r, width, height);

    void release()
    {
        if (hasTarget) UnloadRenderTexture(target);
        hasTarget = false;
    }

    public void Dispose() => release();
}
