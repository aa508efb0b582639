using Varnholt.Engine.Core;
using Varnholt.Engine.Scenes;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Table;

/// <summary>
/// Generated tables for the level editor: half of one stored layout joined with cards of a second, or
/// one stored layout placed as it is, each with a stock worked out from its sources. A request raises
/// a flag in the store and opens the editor, whose table generates when its scene starts.
/// </summary>
public sealed partial class LevelCreator
{
    public const string ConstructorSceneName = "GameConstructor";

    public int LevelNoOne = 1;
    public int LevelNoTwo = 2;
    /// <summary>The stock the last generation worked out; the editor's save writes it into the layout.</summary>
    int newRemainingCount;

    /// <summary>Asks the editor for a table joined from two stored layouts.</summary>
    public void GenerateMore()
    {
        profile.Generation.AskJoin(LevelNoOne, LevelNoTwo);
        SceneManager.LoadScene(ConstructorSceneName);
    }

    /// <summary>Asks the editor for one stored layout placed as it is.</summary>
    public void GenerateMoreOld()
    {
        profile.Generation.AskOld(LevelNoOne);
        SceneManager.LoadScene(ConstructorSceneName);
    }

    /// <summary>At scene start: each raised flag is lowered before its generator runs, the joined table first.</summary>
    void generateWhenAsked()
    {
        if (profile.Generation.TakeJoin()) GenerateLevel();
        if (profile.Generation.TakeOld()) GenerateOldLevel();
    }

    /// <summary>
    /// The first half of one random layout joined with the second half of another. Card h + i takes
    /// slot h + i of the second layout whole (order, value, face, position and turn alike), so every
    /// card comes from exactly one slot. Cards no slot reaches stay where they were made, above the table.
    /// </summary>
    public void GenerateLevel()
    {
        newRemainingCount = 0;
        var random = GameHost.Current.Random;
        LevelNoOne = random.Range(0, GenerationRules.JoinedSourceEnd);
        LevelNoTwo = random.Range(0, GenerationRules.JoinedSourceEnd);
        if (source(LevelNoOne) is not { } one || source(LevelNoTwo) is not { } two) return;
        var m1 = GenerationRules.SlotCount(one);
        var m2 = GenerationRules.SlotCount(two);
        CreateCards(GenerationRules.JoinedCardCount(m1, m2));

        for (var i = 0; i < m1 / 2; i++) PlaceCard(Cards[i], one.CardData![i]);
        var h = m2 / 2;
        for (var i = 0; h + i < Cards.Count && h + i < m2; i++) PlaceCard(Cards[h + i], two.CardData![h + i]);

        GCSet.UseLevel(GCSet.LevelCount);
        newRemainingCount = GenerationRules.JoinedStock(one, two);
    }

    /// <summary>One random layout from the middle of the set, placed as it is, with a slightly shorter stock.</summary>
    public void GenerateOldLevel()
    {
        newRemainingCount = 0;
        var a = GameHost.Current.Random.Range(GenerationRules.PlacedSourceStart, GenerationRules.PlacedSourceEnd);
        LevelNoOne = LevelNoTwo = a;
        if (source(a) is not { } layout) return;
        var n = GenerationRules.SlotCount(layout);
        CreateCards(n);
        for (var i = 0; i < n; i++) PlaceCard(Cards[i], layout.CardData![i]);
        GCSet.UseLevel(GCSet.LevelCount);
        newRemainingCount = GenerationRules.PlacedStock(layout);
    }

    /// <summary>The stored layout of a level number (the last one past the set's end); logged when there is none.</summary>
    LevelConstructSet? source(int level)
    {
        if (GCSet.LevelCount > 0 && GCSet.GetLevelConstructSet(level) is { CardData: not null } layout) return layout;
        Debug.LogError($"no stored layout {level} to generate from; the level set is empty");
        return null;
    }

    /// <summary>Puts a card on a slot at once: its order, its fixed value or face flag, its place and turn.</summary>
    public void PlaceCard(Card card, CardData slot)
    {
        takeSlot(card, slot);
        card.Transform.Position = slot.Position;
        card.Transform.Rotation = slot.Rotation;
        card.SetSortingOrders();
    }

    /// <summary>What a card takes from its slot before it moves there: its order, and its fixed value (out of the deck's pool) or only its face flag.</summary>
    void takeSlot(Card card, CardData slot)
    {
        card.SortingOrder = slot.SortingOrder;
        if (slot.IsAssigned)
        {
            card.SetCardValues(slot.Value, slot.IsFront);
            card.IsAssigned = true;
            CardValues.Remove(slot.Value);
        }
        else card.IsFront = slot.IsFront;
    }
}
