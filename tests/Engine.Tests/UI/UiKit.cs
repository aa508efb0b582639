using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Tests.UI;

/// <summary>Builds small UI trees for the 1280x720 test window, where the canvas is 1920x1080 and a canvas unit is 2/3 pixel.</summary>
static class UiKit
{
    public static Canvas Canvas(int sortingOrder = 0) =>
        new GameObject("canvas").AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);

    /// <summary>An image of the given size centred on a point of the parent.</summary>
    public static Image Panel(string name, Component parent, float x = 0, float y = 0, float width = 200, float height = 100)
    {
        var go = new GameObject(name, parent.Transform);
        var image = go.AddComponent<Image>();
        go.GetComponent<UiRect>()!.SizeDelta = new Vector2(width, height);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return image;
    }

    public static Button Button(string name, Component parent, float x = 0, float y = 0, float width = 200, float height = 100) =>
        Panel(name, parent, x, y, width, height).GameObject.AddComponent<Button>();

    /// <summary>The window pixel of a canvas point.</summary>
    public static Vector2 Pixel(float canvasX, float canvasY) => new(640 + canvasX * 2f / 3f, 360 - canvasY * 2f / 3f);
}
