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
    static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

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
        if (utf8Json.StartsWith(Utf8Mark)) utf8Json = utf8Json[Utf8Mark.Length..];
        LevelSetDocument? doc;
        try
        {
            doc = JsonSerializer.Deserialize(utf8Json, LevelSetJsonContext.Default.LevelSetDocument);
        }
        catch (JsonException e)
        {
            throw new LevelSetException($"{fileName}: not valid JSON ({e.Message})");
        }
        if (doc?.levels == null || doc.levels.Count == 0)
            throw new LevelSetException($"{fileName}: holds no layouts");
        var set = new GameConstructSet { name = Path.GetFileNameWithoutExtension(fileName), levelSets = new() };
        for (var i = 0; i < doc.levels.Count; i++)
            set.levelSets.Add(ToLayout(doc.levels[i], $"{fileName}: layout {i}"));
        return set;
    }

    /// <summary>A stock a layout may fix: -1 (the table decides) or 0 to <see cref="MaxStock"/> cards.</summary>
    public static bool StockAllowed(int remainingCard) => remainingCard is >= -1 and <= MaxStock;

    static LevelConstructSet ToLayout(LayoutDocument? doc, string where)
    {
        if (doc == null) throw new LevelSetException($"{where}: is empty");
        var slots = doc.cardData;
        if (slots == null || slots.Count == 0) throw new LevelSetException($"{where}: has no card slots");
        if (slots.Count > MaxSlots) throw new LevelSetException($"{where}: has {slots.Count} slots, more than {MaxSlots}");
        if (!StockAllowed(doc.remaining_card))
            throw new LevelSetException($"{where}: remaining_card {doc.remaining_card} is not from -1 to {MaxStock}");
        if (doc.current_number != -1 && !CardValues.IsCardValue(doc.current_number))
            throw new LevelSetException($"{where}: current_number {doc.current_number} is not a card value");
        var layout = new LevelConstructSet
        {
            name = doc.name ?? "",
            remaining_card = doc.remaining_card,
            current_number = doc.current_number,
            cardData = new List<CardData>(slots.Count),
        };
        var fixedCount = 0;
        for (var s = 0; s < slots.Count; s++)
        {
            var slot = slots[s] ?? throw new LevelSetException($"{where}, slot {s}: is empty");
            layout.cardData.Add(ToCardData(slot, $"{where}, slot {s}"));
            if (slot.isAssigned) fixedCount++;
        }
        if (fixedCount == slots.Count) throw new LevelSetException($"{where}: every value is fixed, nothing is left to deal");
        return layout;
    }

    static CardData ToCardData(SlotDocument slot, string where)
    {
        if (slot.position is not { Length: 3 } p || !p.All(float.IsFinite))
            throw new LevelSetException($"{where}: needs a position of three numbers");
        var rotation = Quaternion.Identity;
        if (slot.rotation != null)
        {
            if (slot.rotation is not { Length: 4 } r || !r.All(float.IsFinite))
                throw new LevelSetException($"{where}: rotation needs four numbers");
            rotation = new Quaternion(r[0], r[1], r[2], r[3]);
            if (rotation.LengthSquared() < 1e-6f) throw new LevelSetException($"{where}: rotation is not a turn");
            rotation = Quaternion.Normalize(rotation);
        }
        if (slot.isAssigned && !CardValues.IsCardValue(slot.value))
            throw new LevelSetException($"{where}: value {slot.value} is not a card value");
        return new CardData(new Vector3(p[0], p[1], p[2]), rotation, slot.sortingOrder, slot.isFront, slot.isAssigned, slot.value);
    }

    public static string Serialize(GameConstructSet set)
    {
        var doc = new LevelSetDocument { levels = new() };
        foreach (var layout in set.levelSets ?? new())
        {
            if (layout == null) continue;
            doc.levels.Add(new LayoutDocument
            {
                name = string.IsNullOrEmpty(layout.name) ? null : layout.name,
                remaining_card = layout.remaining_card,
                current_number = layout.current_number,
                cardData = (layout.cardData ?? new()).Select(c => (SlotDocument?)new SlotDocument
                {
                    position = new[] { c.position.X, c.position.Y, c.position.Z },
                    rotation = c.rotation == Quaternion.Identity ? null : new[] { c.rotation.X, c.rotation.Y, c.rotation.Z, c.rotation.W },
                    sortingOrder = c.sortingOrder,
                    isFront = c.isFront,
                    isAssigned = c.isAssigned,
                    value = c.isAssigned ? c.value : 0,
                }).ToList(),
            });
        }
        return JsonSerializer.Serialize(doc, LevelSetJsonContext.Default.LevelSetDocument);
    }
}
