using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Game.Table;

/// <summary>Keeps a 16:9 background picture covering the camera's view, whatever the window's shape.</summary>
public sealed class BackgroundFit : Component
{
    const float PictureAspect = 16f / 9f;

    public Camera camera = null!;
    public SpriteRenderer picture = null!;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        var height = camera.orthographicSize * 2;
        var width = height * camera.aspect;
        picture.size = width / height > PictureAspect
            ? new Vector2(width, width / PictureAspect)
            : new Vector2(height * PictureAspect, height);
        var c = camera.transform.position;
        transform.position = new Vector3(c.X, c.Y, transform.position.Z);
    }
}
