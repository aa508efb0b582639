using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Varnholt.Game.Levels;

/// <summary>
/// Reads and writes the stored level set. Reading is all or nothing: any fault in any layout stops
/// the load with one message, so the game never plays half a set.
/// </summary>
public static class LevelSetFile
{
    public const int MaxSlots = 104;
    /// <summary>
    /// The longest stock a layout may fix. The stock is laid out card by card like the table, so it is held
    /// to the table's own limit: a stock of a million cards would freeze the deal and eat the memory.
    /// </summary>
    public const int MaxStock = MaxSlots;

    /// <summary>The byte order mark an editor may put before UTF-8 text.</summary>
    static ReadOnlySpan<byte> utf8Mark => [0xEF, 0xBB, 0xBF];

    public static GameConstructSet Load(string path)
    {
        var fileName = Path.GetFileName(path);
        byte[] utf8;
        try
        {
            // Parsed as the bytes it is: read as text, a 4 MB file became a string and a pooled 8 MB buffer.
            utf8 = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelSetException($"{path}: cannot be read ({e.Message})");
        }
        return Parse(utf8, fileName);
    }

    public static GameConstructSet Parse(string json, string fileName) => Parse(Encoding.UTF8.GetBytes(json), fileName);

    public static GameConstructSet Parse(ReadOnlySpan<byte> utf8Json, string fileName)
    {
        if (utf8Json.StartsWith(utf8Mark)) utf8Json = utf8Json[utf8Mark.Length..];
        LevelSetDocument? doc;
        try
        {
            doc = JsonSerializer.Deserialize(utf8Json, LevelSetJsonContext.Default.LevelSetDocument);
        }
        catch (JsonException e)
        {
            throw new LevelSetException($"{fileName}: not valid JSON ({e.Message})");
        }
        if (doc?.Levels == null || doc.Levels.Count == 0)
            throw new LevelSetException($"{fileName}: holds no layouts");
        var set = new GameConstructSet { Name = Path.GetFileNameWithoutExtension(fileName), LevelSets = new() };
        for (var i = 0; i < doc.Levels.Count; i++)
            set.LevelSets.Add(toLayout(doc.Levels[i], $"{fileName}: layout {i}"));
        return set;
    }

    /// <summary>A stock a layout may fix: -1 (the table decides) or 0 to <see cref="MaxStock"/> cards.</summary>
    public static bool StockAllowed(int remainingCard) => remainingCard is >= -1 and <= MaxStock;

    static LevelConstructSet toLayout(LayoutDocument? doc, string where)
    {
        if (doc == null) throw new LevelSetException($"{where}: is empty");
        var slots = doc.CardData;
        if (slots == null || slots.Count == 0) throw new LevelSetException($"{where}: has no card slots");
        if (slots.Count > MaxSlots) throw new LevelSetException($"{where}: has {slots.Count} slots, more than {MaxSlots}");
        if (!StockAllowed(doc.RemainingCard))
            throw new LevelSetException($"{where}: remaining_card {doc.RemainingCard} is not from -1 to {MaxStock}");
        if (doc.CurrentNumber != -1 && !CardValues.IsCardValue(doc.CurrentNumber))
            throw new LevelSetException($"{where}: current_number {doc.CurrentNumber} is not a card value");
        var layout = new LevelConstructSet
        {
            Name = doc.Name ?? "",
            RemainingCard = doc.RemainingCard,
            CurrentNumber = doc.CurrentNumber,
            CardData = new List<CardData>(slots.Count),
        };
        var fixedCount = 0;
        for (var s = 0; s < slots.Count; s++)
        {
            var slot = slots[s] ?? throw new LevelSetException($"{where}, slot {s}: is empty");
            layout.CardData.Add(toCardData(slot, $"{where}, slot {s}"));
            if (slot.IsAssigned) fixedCount++;
        }
        if (fixedCount == slots.Count) throw new LevelSetException($"{where}: every value is fixed, nothing is left to deal");
        return layout;
    }

    static CardData toCardData(SlotDocument slot, string where)
    {
        if (slot.Position is not { Length: 3 } p || !p.All(float.IsFinite))
            throw new LevelSetException($"{where}: needs a position of three numbers");
        var rotation = Quaternion.Identity;
        if (slot.Rotation != null)
        {
            if (slot.Rotation is not { Length: 4 } r || !r.All(float.IsFinite))
                throw new LevelSetException($"{where}: rotation needs four numbers");
            rotation = new Quaternion(r[0], r[1], r[2], r[3]);
            if (rotation.LengthSquared() < 1e-6f) throw new LevelSetException($"{where}: rotation is not a turn");
            rotation = Quaternion.Normalize(rotation);
        }
        if (slot.IsAssigned && !CardValues.IsCardValue(slot.Value))
            throw new LevelSetException($"{where}: value {slot.Value} is not a card value");
        return new CardData(new Vector3(p[0], p[1], p[2]), rotation, slot.SortingOrder, slot.IsFront, slot.IsAssigned, slot.Value);
    }

    public static string Serialize(GameConstructSet set)
    {
        var doc = new LevelSetDocument { Levels = new() };
        foreach (var layout in set.LevelSets ?? new())
        {
            if (layout == null) continue;
            doc.Levels.Add(new LayoutDocument
            {
                Name = string.IsNullOrEmpty(layout.Name) ? null : layout.Name,
                RemainingCard = layout.RemainingCard,
                CurrentNumber = layout.CurrentNumber,
                CardData = (layout.CardData ?? new()).Select(c => (SlotDocument?)new SlotDocument
                {
                    Position = new[] { c.Position.X, c.Position.Y, c.Position.Z },
                    Rotation = c.Rotation == Quaternion.Identity ? null : new[] { c.Rotation.X, c.Rotation.Y, c.Rotation.Z, c.Rotation.W },
                    SortingOrder = c.SortingOrder,
                    IsFront = c.IsFront,
                    IsAssigned = c.IsAssigned,
                    Value = c.IsAssigned ? c.Value : 0,
                }).ToList(),
            });
        }
        return JsonSerializer.Serialize(doc, LevelSetJsonContext.Default.LevelSetDocument);
    }
}
