namespace Varnholt.LevelForge.Play;

/// <summary>
/// Plays as a sensible player would, from what is on view only: among the face-up cards it finds the
/// longest run it can play from the current card and starts it, preferring the card that turns most
/// cards up; when nothing fits it draws. It never looks under a card, so a face-down rank cannot sway it.
/// </summary>
public sealed class PlayerModel
{
    readonly Dictionary<ulong, int> runMemo = new();
    readonly int[] counts = new int[14];

    /// <summary>The card to play next, or -1 to draw from the stock; <paramref name="avoid"/> is a card just taken back, not played again at once.</summary>
    public int Choose(TableView view, int avoid = -1)
    {
        Array.Clear(counts);
        for (var up = view.FaceUp; up != 0; up &= up - 1)
            counts[view.FaceUpRank((int)UInt128.TrailingZeroCount(up))]++;
        runMemo.Clear();
        int bestCard = -1, bestLength = 0, bestFreed = -1, bestBeneath = -1;
        for (var rank = 1; rank <= 13; rank++)
        {
            if (counts[rank] == 0 || !Ranks.Fits(view.Current, rank)) continue;
            counts[rank]--;
            var length = 1 + longestRun(rank);
            counts[rank]++;
            if (length < bestLength) continue;
            // Of the cards of that rank, the one that turns most cards up; then the one with most beneath it.
            for (var up = view.FaceUp; up != 0; up &= up - 1)
            {
                var i = (int)UInt128.TrailingZeroCount(up);
                if (i == avoid || view.FaceUpRank(i) != rank) continue;
                var freed = view.FreedBy(i);
                var beneath = (int)UInt128.PopCount(view.Cover.LyingOn[i] & ~view.Removed);
                if (length > bestLength || freed > bestFreed || freed == bestFreed && beneath > bestBeneath)
                    (bestCard, bestLength, bestFreed, bestBeneath) = (i, length, freed, beneath);
            }
        }
        return bestCard;
    }

    /// <summary>Longest run of plays from a current rank using the counted face-up cards.</summary>
    int longestRun(int from)
    {
        var key = this.key(from);
        if (runMemo.TryGetValue(key, out var known)) return known;
        var best = 0;
        var up = from == 13 ? 1 : from + 1;
        var down = from == 1 ? 13 : from - 1;
        if (counts[up] > 0)
        {
            counts[up]--;
            best = 1 + longestRun(up);
            counts[up]++;
        }
        if (counts[down] > 0)
        {
            counts[down]--;
            best = Math.Max(best, 1 + longestRun(down));
            counts[down]++;
        }
        runMemo[key] = best;
        return best;
    }

    ulong key(int from)
    {
        var k = (ulong)from;
        for (var r = 1; r <= 13; r++) k = k << 4 | (uint)Math.Min(counts[r], 15);
        return k;
    }
}
