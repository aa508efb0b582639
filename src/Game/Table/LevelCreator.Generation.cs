using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Scenes;
using Varnholt.Game.Levels;
using Varnholt.Game.Levels.Editor;
using Varnholt.Game.Services;

namespace Varnholt.Game.Table;

/// <summary>
/// Generated tables for the level editor: half of one stored layout joined with cards of a second, or
/// one stored layout placed as it is, each with a stock worked out from its sources. A request raises
/// a flag in the store and opens the editor, whose table generates when its scene starts.
/// </summary>
public sealed partial class LevelCreator
{
    public const string ConstructorSceneName = "GameConstructor";

    public int level_no_one = 1;
    public int level_no_two = 2;
    /// <summary>The stock the last generation worked out; the editor's save writes it into the layout.</summary>
    int new_remaining_count;

    /// <summary>Asks the editor for a table joined from two stored layouts.</summary>
    public void generate_more()
    {
        SettingsStore.SetInt(StoreKeys.LevelNoOne, level_no_one);
        SettingsStore.SetInt(StoreKeys.LevelNoTwo, level_no_two);
        SettingsStore.SetInt(StoreKeys.GenerateMore, 1);
        SceneManager.LoadScene(ConstructorSceneName);
    }

    /// <summary>Asks the editor for one stored layout placed as it is.</summary>
    public void generate_more_old()
    {
        SettingsStore.SetInt(StoreKeys.LevelNoOne, level_no_one);
        SettingsStore.SetInt(StoreKeys.GenerateMoreOld, 1);
        SceneManager.LoadScene(ConstructorSceneName);
    }

    /// <summary>At scene start: each raised flag is lowered before its generator runs, the joined table first.</summary>
    void generate_when_asked()
    {
        if (SettingsStore.GetInt(StoreKeys.GenerateMore, 0) == 1)
        {
            SettingsStore.SetInt(StoreKeys.GenerateMore, 0);
            generate_level();
        }
        if (SettingsStore.GetInt(StoreKeys.GenerateMoreOld, 0) == 1)
        {
            SettingsStore.SetInt(StoreKeys.GenerateMoreOld, 0);
            generate_old_level();
        }
    }

    /// <summary>
    /// The first half of one random layout joined with the second half of another. Card h + i takes
    /// slot h + i of the second layout whole (order, value, face, position and turn alike), so every
    /// card comes from exactly one slot. Cards no slot reaches stay where they were made, above the table.
    /// </summary>
    public void generate_level()
    {
        new_remaining_count = 0;
        var random = GameHost.Current.random;
        level_no_one = random.Range(0, GenerationRules.JoinedSourceEnd);
        level_no_two = random.Range(0, GenerationRules.JoinedSourceEnd);
        if (source(level_no_one) is not { } one || source(level_no_two) is not { } two) return;
        var m1 = GenerationRules.SlotCount(one);
        var m2 = GenerationRules.SlotCount(two);
        create_cards(GenerationRules.JoinedCardCount(m1, m2));

        GameConstructSet.CurrentLevel = level_no_one;
        for (var i = 0; i < m1 / 2; i++) place_card(cards[i], one.cardData![i]);
        GameConstructSet.CurrentLevel = level_no_two;
        var h = m2 / 2;
        for (var i = 0; h + i < cards.Count && h + i < m2; i++) place_card(cards[h + i], two.cardData![h + i]);

        GameConstructSet.CurrentLevel = GCSet.LevelCount;
        new_remaining_count = GenerationRules.JoinedStock(one, two);
    }

    /// <summary>One random layout from the middle of the set, placed as it is, with a slightly shorter stock.</summary>
    public void generate_old_level()
    {
        new_remaining_count = 0;
        var a = GameHost.Current.random.Range(GenerationRules.PlacedSourceStart, GenerationRules.PlacedSourceEnd);
        level_no_one = level_no_two = a;
        if (source(a) is not { } layout) return;
        var n = GenerationRules.SlotCount(layout);
        create_cards(n);
        for (var i = 0; i < n; i++) place_card(cards[i], layout.cardData![i]);
        GameConstructSet.CurrentLevel = GCSet.LevelCount;
        new_remaining_count = GenerationRules.PlacedStock(layout);
    }

    /// <summary>The stored layout of a level number (the last one past the set's end); logged when there is none.</summary>
    LevelConstructSet? source(int level)
    {
        GameConstructSet.CurrentLevel = level;
        if (GCSet.LevelCount > 0 && GCSet.LcSet is { cardData: not null } layout) return layout;
        Debug.LogError($"no stored layout {level} to generate from; the level set is empty");
        return null;
    }

    /// <summary>Puts a card on a slot at once: its order, its fixed value or face flag, its place and turn.</summary>
    public void place_card(Card card, CardData slot)
    {
        card.sortingOrder = slot.sortingOrder;
        if (slot.isAssigned)
        {
            card.set_card_values(slot.value, slot.isFront);
            card.isAssigned = true;
            instance?.card_values.Remove(slot.value);
        }
        else card.isFront = slot.isFront;
        card.transform.position = slot.position;
        card.transform.rotation = slot.rotation;
        card.SetSortingOrders();
    }
}
