using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;

namespace Varnholt.App.Bench;

/// <summary>
/// Card pictures for the stress scene only (the game paints its own cards): a few faces, so the
/// renderer switches textures as a real table makes it.
/// </summary>
static class BenchArt
{
    const int Faces = 8;
    const float Width = 150, Height = 210;
    static readonly string[] ranks = ["A", "2", "7", "10", "J", "Q", "K", "5"];

    public static string CardSprite(int index) => $"bench/card{index % Faces}";

    public static void Register()
    {
        for (var i = 0; i < Faces; i++)
        {
            var rank = ranks[i];
            var ink = i % 2 == 0 ? new Color(0.8f, 0.1f, 0.12f) : new Color(0.1f, 0.1f, 0.14f);
            ArtLibrary.Register(CardSprite(i), Width, Height, c =>
            {
                c.RoundedRect(0, 0, c.Width, c.Height, 16, new Color(0.2f, 0.2f, 0.22f));
                c.RoundedRect(3, 3, c.Width - 6, c.Height - 6, 14, Paint.Vertical(Color.White, new Color(0.93f, 0.93f, 0.9f)));
                c.Text(rank, 10, 8, 60, 50, 40, ink, TextAlign.Left, bold: true);
                c.Star(c.Width / 2, c.Height / 2 + 10, 38, 16, 5, ink);
            });
        }
    }
}
