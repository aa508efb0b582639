using Varnholt.Game.Table;

namespace Varnholt.TablePlay;

/// <summary>Every card of a game is in exactly one place: on the table, in the stock, on the collector, or sent off.</summary>
static class CardPlaces
{
    /// <summary>The first fault found, or null.</summary>
    public static string? Check(TableGame game, IReadOnlyList<Card> dealt)
    {
        var places = new Dictionary<Card, string>();
        string? twice = null;
        void put(Card card, string place)
        {
            if (places.TryAdd(card, place) || twice != null) return;
            twice = $"card {card.Name} is both {places[card]} and {place}";
        }
        // A played card counts as on the table until it lands; it is the collector's card meanwhile, so it is placed there.
        foreach (var card in game.Table.Where(c => !c.IsCollected)) put(card, "on the table");
        foreach (var card in game.Stock) put(card, "in the stock");
        foreach (var card in game.SentOff) put(card, "sent off");
        foreach (var card in game.Covered) put(card, "under the collector's card");
        if (game.CurrentCard?.GetComponent<Card>() is { } current) put(current, "the collector's card");
        if (twice != null) return twice;

        foreach (var card in dealt)
            if (!places.ContainsKey(card)) return $"dealt card {card.Name} is nowhere";
        if (game.Stock.Count > 0 && !game.Stock[^1].IsDummy) return "the stock's last entry is not its end marker";
        for (var i = 0; i < game.Stock.Count - 1; i++)
            if (!game.Stock[i].IsRemaining || game.Stock[i].IsCollected) return $"stock card {game.Stock[i].Name} is not a stock card";
        foreach (var card in game.Table)
            if (card.IsRemaining || card.IsDummy && !card.IsCollected) return $"table card {card.Name} is marked as a stock or collector card";
            else if (card.IsCollected && !places.ContainsKey(card)) return $"table card {card.Name} flies to the collector but is not on it";
        return null;
    }
}
