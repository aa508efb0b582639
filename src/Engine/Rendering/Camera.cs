using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Rendering;

/// <summary>The orthographic world camera: <see cref="orthographicSize"/> is half the visible height in world units.</summary>
public sealed class Camera : Component
{
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.05f, 0.2f, 0.12f);

    public static Camera? main
    {
        get
        {
            // Indexed on purpose: this runs every frame and must not allocate an enumerator.
            var components = GameHost.Current.world.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Camera c && c.isActiveAndEnabled) return c;
            return null;
        }
    }

    public float aspect => Screen.width / (float)Screen.height;
    public float halfWidth => orthographicSize * aspect;

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        var sx = (world.X - c.X) / halfWidth * Screen.width / 2f + Screen.width / 2f;
        var sy = Screen.height / 2f - (world.Y - c.Y) / orthographicSize * Screen.height / 2f;
        return new Vector2(sx, sy);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var c = transform.position;
        var wx = c.X + (screen.X - Screen.width / 2f) / (Screen.width / 2f) * halfWidth;
        var wy = c.Y + (Screen.height / 2f - screen.Y) / (Screen.height / 2f) * orthographicSize;
        return new Vector3(wx, wy, 0);
    }

    /// <summary>Pixels per world unit at the current window size.</summary>
    public float pixelsPerUnit => Screen.height / (2f * orthographicSize);
}
