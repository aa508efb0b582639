using Varnholt.Engine.Services;

namespace Varnholt.Game.Levels;

public static class MyExtensions
{
    /// <summary>
    /// Fisher-Yates over cryptographically strong bytes, with rejection so every order is equally likely.
    /// The bound is taken from 255, so the byte 255 is always drawn again; lists hold at most 255 entries.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list, ISecureRandom bytes)
    {
        if (list.Count > 255) throw new ArgumentException("a shuffled list holds at most 255 entries", nameof(list));
        Span<byte> one = stackalloc byte[1];
        var n = list.Count;
        while (n > 1)
        {
            var bound = n * (255 / n);
            do bytes.Fill(one); while (one[0] >= bound);
            var k = one[0] % n;
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
