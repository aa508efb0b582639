using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Menus;

namespace Varnholt.App.Art;

/// <summary>
/// The signs drawn on the menu's tiles and bottom buttons: a shopping bag, a coin with a play sign,
/// the level and star chests, a gift, a clock, the lucky wheel, and the padlock of a locked power-up.
/// </summary>
public static class MenuSignArt
{
    const float Size = MenuArt.Round;
    static readonly Color gold = Tint.Hex(0xF6C445);
    static readonly Color goldDeep = Tint.Hex(0xB87A14);
    static readonly Color outline = Tint.Hex(0x3A2208);

    public static void Register()
    {
        ArtLibrary.Register(MenuSprites.Shop, Size, Size, bag);
        ArtLibrary.Register(MenuSprites.FreeCoins, Size, Size, watchForCoins);
        ArtLibrary.Register(MenuSprites.LevelChest, Size, Size, c => chest(c, Tint.Hex(0xB0652A), Tint.Hex(0x6A3412), star: false));
        ArtLibrary.Register(MenuSprites.StarChest, Size, Size, c => chest(c, Tint.Hex(0x8A5AD8), Tint.Hex(0x4A2590), star: true));
        ArtLibrary.Register(MenuSprites.DailyReward, Size, Size, gift);
        ArtLibrary.Register(MenuSprites.HourlyReward, Size, Size, clock);
        ArtLibrary.Register(MenuSprites.LuckyWheel, Size, Size, wheel);
        ArtLibrary.Register(MenuSprites.Lock, Size, Size, padlock);
    }

    /// <summary>A red shopping bag with a gold band and a handle.</summary>
    static void bag(ArtCanvas c)
    {
        ArtShapes.Arc(c, new Vector2(80, 58), 26, 10, 180, 360, outline);
        c.RoundedRect(26, 52, 108, 96, 14, outline);
        c.RoundedRect(30, 56, 100, 88, 11, Paint.Vertical(Tint.Hex(0xF0604A), Tint.Hex(0xA8231B)));
        c.Rect(30, 76, 100, 14, Paint.Vertical(gold, goldDeep));
        c.Circle(58, 66, 4, outline);
        c.Circle(102, 66, 4, outline);
    }

    /// <summary>A gold coin with a white play triangle: coins for watching.</summary>
    static void watchForCoins(ArtCanvas c)
    {
        c.Circle(80, 82, 62, outline);
        c.Circle(80, 80, 60, Paint.Vertical(Tint.Hex(0xFFE27A), goldDeep));
        c.Circle(80, 80, 48, Paint.Radial(Tint.Hex(0xFFE98E), gold));
        Span<Vector2> play = [new(66, 54), new(108, 80), new(66, 106)];
        c.Polygon(play, Color.White);
    }

    /// <summary>A wooden chest with gold bands and a lock plate; the star chest carries a star on its lid.</summary>
    static void chest(ArtCanvas c, Color wood, Color woodDeep, bool star)
    {
        c.RoundedRect(18, 30, 124, 116, 16, outline);
        c.RoundedRect(22, 34, 116, 46, 14, Paint.Vertical(Tint.Lighter(wood, 0.2f), wood));
        c.Rect(22, 80, 116, 62, Paint.Vertical(wood, woodDeep));
        c.Rect(22, 74, 116, 10, Paint.Vertical(gold, goldDeep));
        c.Rect(40, 34, 12, 108, Paint.Vertical(gold, goldDeep));
        c.Rect(108, 34, 12, 108, Paint.Vertical(gold, goldDeep));
        c.RoundedRect(68, 70, 24, 30, 5, Paint.Vertical(Tint.Hex(0xFFF0A8), goldDeep));
        c.Circle(80, 84, 4, outline);
        if (star) c.Star(80, 52, 15, 6.5f, 5, Paint.Vertical(Tint.Hex(0xFFF27A), Tint.Hex(0xF6A400)));
    }

    /// <summary>A green present with a red ribbon and bow.</summary>
    static void gift(ArtCanvas c)
    {
        c.Circle(62, 40, 17, Tint.Hex(0xA8231B));
        c.Circle(98, 40, 17, Tint.Hex(0xA8231B));
        c.Circle(62, 40, 8, Tint.Hex(0xF0604A));
        c.Circle(98, 40, 8, Tint.Hex(0xF0604A));
        c.RoundedRect(22, 54, 116, 92, 10, outline);
        c.Rect(26, 58, 108, 26, Paint.Vertical(Tint.Hex(0x7ED65A), Tint.Hex(0x3E9E2A)));
        c.Rect(32, 84, 96, 58, Paint.Vertical(Tint.Hex(0x5CC23E), Tint.Hex(0x2C7A1E)));
        c.Rect(70, 58, 20, 84, Paint.Vertical(Tint.Hex(0xF0604A), Tint.Hex(0xA8231B)));
    }

    /// <summary>A white clock face in a blue rim, its hands at ten to two.</summary>
    static void clock(ArtCanvas c)
    {
        var o = new Vector2(80, 80);
        c.Circle(o.X, o.Y + 2, 64, outline);
        c.Circle(o.X, o.Y, 62, Paint.Vertical(Tint.Hex(0x5CC8F2), Tint.Hex(0x135FA8)));
        c.Circle(o.X, o.Y, 50, Paint.Vertical(Color.White, Tint.Hex(0xE4ECF2)));
        for (var i = 0; i < 12; i++)
        {
            var d = ArtShapes.Direction(i * 30);
            c.Circle(o.X + d.X * 41, o.Y + d.Y * 41, i % 3 == 0 ? 4.5f : 2.5f, outline);
        }
        ArtShapes.Capsule(c, o, o + ArtShapes.Direction(-60) * 26, 5, outline);
        ArtShapes.Capsule(c, o, o + ArtShapes.Direction(-150) * 34, 4, outline);
        c.Circle(o.X, o.Y, 7, Tint.Hex(0xA8231B));
    }

    /// <summary>Eight bright segments in a gold ring, a hub, and the red pointer on top.</summary>
    static void wheel(ArtCanvas c)
    {
        var o = new Vector2(80, 86);
        uint[] colours = [0xF0604A, 0xF6C445, 0x5CC23E, 0x5CC8F2, 0x8A5AD8, 0xF6C445, 0xF07EB6, 0x5CC8F2];
        c.Circle(o.X, o.Y, 64, outline);
        c.Circle(o.X, o.Y, 61, Paint.Vertical(gold, goldDeep));
        for (var i = 0; i < colours.Length; i++)
        {
            var from = i * 45f - 90;
            Span<Vector2> segment = [o, o + ArtShapes.Direction(from) * 52, o + ArtShapes.Direction(from + 22.5f) * 52, o + ArtShapes.Direction(from + 45) * 52];
            c.Polygon(segment, Tint.Hex(colours[i]));
        }
        c.Circle(o.X, o.Y, 12, Paint.Vertical(Tint.Hex(0xFFF0A8), goldDeep));
        Span<Vector2> pointer = [new(66, 10), new(94, 10), new(80, 36)];
        c.Polygon(pointer, Tint.Hex(0xA8231B));
    }

    /// <summary>A gold padlock with a grey shackle and a dark keyhole.</summary>
    static void padlock(ArtCanvas c)
    {
        ArtShapes.Arc(c, new Vector2(80, 70), 28, 14, 180, 360, Paint.Vertical(Tint.Hex(0xE4E8EE), Tint.Hex(0x8A929E)));
        c.Rect(45, 68, 14, 8, Tint.Hex(0x8A929E));
        c.Rect(101, 68, 14, 8, Tint.Hex(0x8A929E));
        c.RoundedRect(34, 72, 92, 72, 12, outline);
        c.RoundedRect(37, 75, 86, 66, 10, Paint.Vertical(Tint.Hex(0xFFE27A), goldDeep));
        c.Circle(80, 100, 9, outline);
        c.Rect(76, 100, 8, 22, outline);
    }
}
