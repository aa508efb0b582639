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
    public int split => bottom.split;

    /// <summary>Keeps the layer in step with <paramref name="next"/> (see <see cref="SettledBottom.Follow"/>); true if this frame may use it.</summary>
    public bool Follow(DrawList next, int unchanged, bool fresh, IReadOnlySet<uint> changedTextures)
    {
        if (bottom.Follow(next, unchanged, fresh, changedTextures)) Draw(next);
        return bottom.split > 0;
    }

    void Draw(DrawList next)
    {
        if (!hasTarget || target.Texture.Width != next.width || target.Texture.Height != next.height)
        {
            Release();
            target = ColorTarget.Make(Math.Max(1, next.width), Math.Max(1, next.height));
            hasTarget = true;
        }
        BeginTextureMode(target);
        QuadRenderer.DrawFrame(next.clearColor, next.items[..bottom.split]);
        EndTextureMode();
    }

    /// <summary>Lays the layer's pixels over a rectangle of the bound target (see <see cref="TargetPixels"/>).</summary>
    public void DrawOver(in PixelBox r, int width, int height) => TargetPixels.Lay(target.Texture.Id, r, width, height);

    void Release()
    {
        if (hasTarget) UnloadRenderTexture(target);
        hasTarget = false;
    }

    public void Dispose() => Release();
}
