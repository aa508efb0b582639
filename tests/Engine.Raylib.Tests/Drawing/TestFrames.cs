using System.Numerics;
using Varnholt.Engine.Raylib.Drawing;

namespace Varnholt.Engine.Raylib.Tests.Drawing;

/// <summary>Small frames of upright boxes in a 320x200 window, for the tests of what a frame changed.</summary>
static class TestFrames
{
    public const int Width = 320, Height = 200;

    public static Quad Box(float x, float y, float w, float h, uint texture = 1) => new()
    {
        texture = texture,
        p0 = new Vector2(x, y), p1 = new Vector2(x, y + h), p2 = new Vector2(x + w, y + h), p3 = new Vector2(x + w, y),
        c0 = uint.MaxValue, c1 = uint.MaxValue, c2 = uint.MaxValue, c3 = uint.MaxValue,
    };

    public static DrawList Frame(uint clear, params Quad[] quads)
    {
        var list = new DrawList();
        list.Begin(Width, Height, clear);
        foreach (var q in quads) list.Add() = q;
        return list;
    }
}
