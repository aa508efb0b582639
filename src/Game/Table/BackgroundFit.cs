/*
 * Recomputes the picture's size and centre at start and on each update, so camera moves and zoom
 * are followed too.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Game.Table;

/// <summary>Keeps a 16:9 background picture covering the camera's view, whatever the window's shape.</summary>
public sealed class BackgroundFit : Component
{
    const float PictureAspect = 16f / 9f;

    public Camera Camera = null!;
    public SpriteRenderer Picture = null!;

    protected override void Start() => fit();

    protected override void Update() => fit();

    void fit()
    {
        var height = Camera.OrthographicSize * 2;
        var width = height * Camera.Aspect;
        // A view wider than the picture fixes the width and overflows in height: 10 high at aspect
        // 2 gives 20 by 11.25.
        Picture.Size = width / height > PictureAspect
            ? new Vector2(width, width / PictureAspect)
            : new Vector2(height * PictureAspect, height);
        var c = Camera.Transform.Position;
        // Z is kept, so following the camera never changes the depth.
        Transform.Position = new Vector3(c.X, c.Y, Transform.Position.Z);
    }
}
