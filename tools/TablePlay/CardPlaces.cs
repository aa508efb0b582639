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
        void Put(Card card, string place)
        {
            if (places.TryAdd(card, place) || twice != null) return;
            twice = $"card {card.name} is both {places[card]} and {place}";
        }
        // A played card counts as on the table until it lands; it is the collector's card meanwhile, so it is placed there.
        foreach (var card in game.Table.Where(c => !c.isCollected)) Put(card, "on the table");
        foreach (var card in game.Stock) Put(card, "in the stock");
        foreach (var card in game.SentOff) Put(card, "sent off");
        foreach (var card in game.Covered) Put(card, "under the collector's card");
        if (game.CurrentCard?.GetComponent<Card>() is { } current) Put(current, "the collector's card");
        if (twice != null) return twice;

        foreach (var card in dealt)
            if (!places.ContainsKey(card)) return $"dealt card {card.name} is nowhere";
        if (game.Stock.Count > 0 && !game.Stock[^1].isDummy) return "the stock's last entry is not its end marker";
        for (var i = 0; i < game.Stock.Count - 1; i++)
            if (!game.Stock[i].isRemaining || game.Stock[i].isCollected) return $"stock card {game.Stock[i].name} is not a stock card";
        foreach (var card in game.Table)
            if (card.isRemaining || card.isDummy && !card.isCollected) return $"table card {card.name} is marked as a stock or collector card";
            else if (card.isCollected && !places.ContainsKey(card)) return $"table card {card.name} flies to the collector but is not on it";
        return null;
    }
}
