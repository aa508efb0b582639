using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Game.Levels;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Editor;

public sealed partial class LayoutEditor
{
    /// <summary>The layout being edited; past the set's end (after a generation) a new one, made when it is saved.</summary>
    public int LayoutNumber => Creator.GCSet.CurrentLevel;

    bool editingNewLayout => LayoutNumber < 0 || LayoutNumber >= Creator.GCSet.LevelCount;

    /// <summary>Lays the stored layout out for editing; its stock is what a save writes back unless the author changes it.</summary>
    public void OpenLayout(int level)
    {
        if (Creator.GCSet.LevelCount == 0 || level < 0 || level >= Creator.GCSet.LevelCount)
        {
            say(TextKeys.EditorNoLayout, number(level));
            return;
        }
        Creator.GCSet.UseLevel(level);
        var layout = Creator.GCSet.GetLevelConstructSet(level)!;
        Creator.LayOut(layout.CardData ?? new List<CardData>());
        Creator.SavedStock = layout.RemainingCard;
        History.Clear();
        Picked = null;
        changed();
        showFields();
        say(TextKeys.EditorLayout, number(level));
    }

    void openTypedLayout(string typed)
    {
        if (int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level)) OpenLayout(level);
        else if (typed.Trim().Length > 0) say(TextKeys.EditorNoLayout, typed);
    }

    public void OpenFromField() => openTypedLayout(LayoutInput?.Text ?? "");

    /// <summary>Puts a copy of the table at the end of the set and edits that copy from now on.</summary>
    public void NewLayout()
    {
        var copy = new LevelConstructSet
        {
            RemainingCard = Creator.SavedStock,
            CurrentNumber = Creator.GCSet.LevelCount > 0 && !editingNewLayout ? Creator.GCSet.LcSet!.CurrentNumber : -1,
            CardData = Creator.TableSlots(),
        };
        Creator.GCSet.AddLevel(copy);
        Creator.GCSet.UseLevel(Creator.GCSet.LevelCount - 1);
        History.Clear();
        showFields();
        say(TextKeys.EditorNewLayout, number(LayoutNumber));
    }

    /// <summary>
    /// Saves the table into the layout, then the whole set into the editor's file. A table generated
    /// past the set's end gets a new layout at the end first. A set the game could not play is not written.
    /// </summary>
    public void Save()
    {
        if (editingNewLayout)
        {
            Creator.GCSet.AddLevel(new LevelConstructSet());
            Creator.GCSet.UseLevel(Creator.GCSet.LevelCount - 1);
        }
        Creator.SaveLevel();
        showFields();
        if (Saver.Write(Creator.GCSet) is { } fault)
        {
            Debug.LogWarning($"the edited level set is not saved: {fault}");
            say(TextKeys.EditorNotSaved, fault);
            return;
        }
        Debug.Log($"layout {LayoutNumber} saved to {Saver.Path}");
        say(TextKeys.EditorSaved, Saver.Path);
    }

    /// <summary>The stock field: -1 lets the table decide the stock; 0 up to the longest stock a layout may hold fix it.</summary>
    void setTypedStock(string typed)
    {
        if (int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var stock) && LevelSetFile.StockAllowed(stock))
            Creator.SavedStock = stock;
        else say(TextKeys.EditorNoStock, typed);
        showFields();
    }

    /// <summary>Asks for a table joined from two stored layouts; the editor opens again with it.</summary>
    public void JoinTwo() => Creator.GenerateMore();

    /// <summary>Asks for one stored layout placed as it is; the editor opens again with it.</summary>
    public void PlaceOne() => Creator.GenerateMoreOld();

    void showGenerated()
    {
        Picked = null;
        changed();
        showFields();
        var sources = Creator.LevelNoOne == Creator.LevelNoTwo
            ? number(Creator.LevelNoOne)
            : number(Creator.LevelNoOne) + ", " + number(Creator.LevelNoTwo);
        say(TextKeys.EditorGenerated, sources);
    }

    void showFields()
    {
        if (LayoutInput != null) LayoutInput.Text = editingNewLayout ? "" : number(LayoutNumber);
        if (StockInput != null) StockInput.Text = number(Creator.SavedStock);
    }

    static string number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
