using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Levels.Editor;

public sealed partial class LayoutEditor
{
    /// <summary>The layout being edited; past the set's end (after a generation) a new one, made when it is saved.</summary>
    public static int layout_number => GameConstructSet.CurrentLevel;

    bool editing_new_layout => layout_number < 0 || layout_number >= creator.GCSet.LevelCount;

    /// <summary>Lays the stored layout out for editing; its stock is what a save writes back unless the author changes it.</summary>
    public void open_layout(int level)
    {
        if (creator.GCSet.LevelCount == 0 || level < 0 || level >= creator.GCSet.LevelCount)
        {
            say(TextKeys.EditorNoLayout, number(level));
            return;
        }
        GameConstructSet.CurrentLevel = level;
        var layout = creator.GCSet.GetLevelConstructSet(level)!;
        creator.lay_out(layout.cardData ?? new List<CardData>());
        creator.saved_stock = layout.remaining_card;
        history.Clear();
        picked = null;
        changed();
        show_fields();
        say(TextKeys.EditorLayout, number(level));
    }

    void open_typed_layout(string typed)
    {
        if (int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level)) open_layout(level);
        else if (typed.Trim().Length > 0) say(TextKeys.EditorNoLayout, typed);
    }

    public void open_from_field() => open_typed_layout(layout_input?.text ?? "");

    /// <summary>Puts a copy of the table at the end of the set and edits that copy from now on.</summary>
    public void new_layout()
    {
        var copy = new LevelConstructSet
        {
            remaining_card = creator.saved_stock,
            current_number = creator.GCSet.LevelCount > 0 && !editing_new_layout ? creator.GCSet.LcSet!.current_number : -1,
            cardData = creator.table_slots(),
        };
        creator.GCSet.AddLevel(copy);
        GameConstructSet.CurrentLevel = creator.GCSet.LevelCount - 1;
        history.Clear();
        show_fields();
        say(TextKeys.EditorNewLayout, number(layout_number));
    }

    /// <summary>
    /// Saves the table into the layout, then the whole set into the editor's file. A table generated
    /// past the set's end gets a new layout at the end first. A set the game could not play is not written.
    /// </summary>
    public void save()
    {
        if (editing_new_layout)
        {
            creator.GCSet.AddLevel(new LevelConstructSet());
            GameConstructSet.CurrentLevel = creator.GCSet.LevelCount - 1;
        }
        creator.SaveLevel();
        show_fields();
        if (saver.Write(creator.GCSet) is { } fault)
        {
            Debug.LogWarning($"the edited level set is not saved: {fault}");
            say(TextKeys.EditorNotSaved, fault);
            return;
        }
        Debug.Log($"layout {layout_number} saved to {saver.path}");
        say(TextKeys.EditorSaved, saver.path);
    }

    /// <summary>The stock field: -1 lets the table decide the stock; 0 up to the longest stock a layout may hold fix it.</summary>
    void set_typed_stock(string typed)
    {
        if (int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var stock) && LevelSetFile.StockAllowed(stock))
            creator.saved_stock = stock;
        else say(TextKeys.EditorNoStock, typed);
        show_fields();
    }

    /// <summary>Asks for a table joined from two stored layouts; the editor opens again with it.</summary>
    public void join_two() => creator.generate_more();

    /// <summary>Asks for one stored layout placed as it is; the editor opens again with it.</summary>
    public void place_one() => creator.generate_more_old();

    void show_generated()
    {
        picked = null;
        changed();
        show_fields();
        var sources = creator.level_no_one == creator.level_no_two
            ? number(creator.level_no_one)
            : number(creator.level_no_one) + ", " + number(creator.level_no_two);
        say(TextKeys.EditorGenerated, sources);
    }

    void show_fields()
    {
        if (layout_input != null) layout_input.text = editing_new_layout ? "" : number(layout_number);
        if (stock_input != null) stock_input.text = number(creator.saved_stock);
    }

    static string number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
