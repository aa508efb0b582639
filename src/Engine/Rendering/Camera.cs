using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Rendering;

/// <summary>The orthographic world camera: <see cref="OrthographicSize"/> is half the visible height in world units.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize = 5f;
    public Color BackgroundColor = new(0.05f, 0.2f, 0.12f);

    public static Camera? Main
    {
        get
        {
            // Indexed on purpose: this runs every frame and must not allocate an enumerator.
            var components = GameHost.Current.World.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Camera c && c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    public float Aspect => Screen.Width / (float)Screen.Height;
    public float HalfWidth => OrthographicSize * Aspect;

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position;
        var sx = (world.X - c.X) / HalfWidth * Screen.Width / 2f + Screen.Width / 2f;
        var sy = Screen.Height / 2f - (world.Y - c.Y) / OrthographicSize * Screen.Height / 2f;
        return new Vector2(sx, sy);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var c = Transform.Position;
        var wx = c.X + (screen.X - Screen.Width / 2f) / (Screen.Width / 2f) * HalfWidth;
        var wy = c.Y + (Screen.Height / 2f - screen.Y) / (Screen.Height / 2f) * OrthographicSize;
        return new Vector3(wx, wy, 0);
    }

    /// <summary>Pixels per world unit at the current window size.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);
}
