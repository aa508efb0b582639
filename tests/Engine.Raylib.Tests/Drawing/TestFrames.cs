using System.Numerics;
using Varnholt.Engine.Raylib.Drawing;

namespace Varnholt.Engine.Raylib.Tests.Drawing;

/// <summary>Small frames of upright boxes in a 320x200 window, for the tests of what a frame changed.</summary>
static class TestFrames
{
    public const int Width = 320, Height = 200;

    public static Quad Box(float x, float y, float w, float h, uint texture = 1) => new()
    {
        Texture = texture,
        P0 = new Vector2(x, y), P1 = new Vector2(x, y + h), P2 = new Vector2(x + w, y + h), P3 = new Vector2(x + w, y),
        C0 = uint.MaxValue, C1 = uint.MaxValue, C2 = uint.MaxValue, C3 = uint.MaxValue,
    };

    public static DrawList Frame(uint clear, params Quad[] quads)
    {
        var list = new DrawList();
        list.Begin(Width, Height, clear);
        foreach (var q in quads) list.Add() = q;
        return list;
    }
}
