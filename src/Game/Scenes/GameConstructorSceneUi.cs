/*
 * Lays out the level editor's controls in a canvas and hooks them to a LayoutEditor. Build makes
 * the two columns first, then the lines of text above and below the table. Presses reach the
 * editor through the actions handed to the buttons, while text and typed numbers pass through the
 * labels and input fields stored on it. Positions are centres with y growing upwards, so a
 * control's edges lie half its size to either side.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Levels.Editor;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Scenes;

/// <summary>
/// The editor's controls in the canvas, laid out around the table (which fills x -605..605 and
/// y -349..433 of the centre-anchored canvas): the layouts on the left, the picked card's tools on the
/// right, what is being edited along the top, the last message and the keys along the bottom.
/// </summary>
static class GameConstructorSceneUi
{
    /// <summary>
    /// The plate behind a column is 30 wider than ColumnWidth, 340 in all, so the left one covers x
    /// -955..-615 and stops 10 short of the table's edge at -605; the right one mirrors it.
    /// </summary>
    const float LeftX = -785;
    const float RightX = 785;
    const float ColumnWidth = 310;
    /// <summary>
    /// Two halves set HalfOffset either side of the column's centre cover -155..-5 and 5..155,
    /// which is ColumnWidth with a gap of 10, so the three values change together.
    /// </summary>
    const float HalfWidth = 150;
    /// <summary>
    /// Rows 80 apart, such as y 470 and 390, leave 10 between their buttons.
    /// </summary>
    const float RowHeight = 70;
    /// <summary>The two halves of a column's row.</summary>
    const float HalfOffset = 80;
    const float CaptionSize = 32;
    const float ButtonCaptionSize = 28;
    static readonly Color ink = Color.FromBytes(0x3A, 0x22, 0x04);
    static readonly Color paper = Color.FromBytes(0xF6, 0xEF, 0xDC);
    /// <summary>
    /// Shared by the column plates and the text outlines, so a new alpha shows in both.
    /// </summary>
    static readonly Color shade = new(0, 0, 0, 0.45f);

    /// <summary>
    /// Each call adds a full set of controls and points the editor's fields at the new ones; it
    /// clears nothing built before.
    /// </summary>
    public static void Build(Transform canvas, LayoutEditor editor)
    {
        Layouts(canvas, editor);
        CardTools(canvas, editor);

        // Covers y 445..535, above the table's top at 433, and its 1200 width fits between the
        // plates' inner edges at -615 and 615.
        var info = Text(canvas, "Info", "", new Vector2(0, 490), new Vector2(1200, 90), 30);
        info.outline = shade;
        editor.info_text = info;
        // At 1500 wide it reaches under both columns, which works because y -420..-370 lies below
        // both plates.
        var status = Text(canvas, "Status", "", new Vector2(0, -395), new Vector2(1500, 50), 32);
        status.outline = shade;
        status.color = Color.FromBytes(0xFF, 0xE6, 0x9A);
        editor.status_text = status;
        Text(canvas, "Keys", LocalizationManager.GetLocalizedText(TextKeys.EditorHelp, 0), new Vector2(0, -465), new Vector2(1800, 44), 26).outline = shade;
    }

    static void Layouts(Transform canvas, LayoutEditor editor)
    {
        // Centre 170 and height 720 give y -190..530, so a row centred below -155 would hang off
        // the plate.
        Backing(canvas, "LayoutsPanel", LeftX, 170, 720);
        var title = Text(canvas, "Title", LocalizationManager.GetLocalizedText(TextKeys.EditorTitle, 1), new Vector2(LeftX, 480), new Vector2(ColumnWidth, 56), 40);
        title.bold = true;
        Text(canvas, "LayoutCaption", LocalizationManager.GetLocalizedText(TextKeys.EditorLayout, 0), new Vector2(LeftX, 410), new Vector2(ColumnWidth, 44), CaptionSize);
        // The limit counts characters, so 5 allows numbers up to 99999.
        editor.layout_input = Field(canvas, "LayoutField", new Vector2(LeftX - HalfOffset, 350), TextKeys.EditorLayout, 5);
        Button(canvas, "OpenButton", TextKeys.Open, new Vector2(LeftX + HalfOffset, 350), HalfWidth, editor.open_from_field);
        Button(canvas, "NewLayoutButton", TextKeys.EditorNewLayout, new Vector2(LeftX, 270), ColumnWidth, editor.new_layout);
        Text(canvas, "StockCaption", LocalizationManager.GetLocalizedText(TextKeys.EditorStock, 0), new Vector2(LeftX, 190), new Vector2(ColumnWidth, 44), CaptionSize);
        editor.stock_input = Field(canvas, "StockField", new Vector2(LeftX, 130), TextKeys.EditorStock, 3);
        Button(canvas, "JoinButton", TextKeys.EditorJoin, new Vector2(LeftX, 30), ColumnWidth, editor.join_two);
        Button(canvas, "PlaceButton", TextKeys.EditorPlace, new Vector2(LeftX, -50), ColumnWidth, editor.place_one);
    }

    static void CardTools(Transform canvas, LayoutEditor editor)
    {
        // Covers y -35..525, around rows that run from 505 down to 25.
        Backing(canvas, "CardPanel", RightX, 245, 560);
        Pair(canvas, 470, ("AddButton", TextKeys.EditorAdd, editor.add), ("RemoveButton", TextKeys.EditorRemove, editor.remove));
        Pair(canvas, 390, ("RaiseButton", TextKeys.EditorRaise, editor.raise), ("LowerButton", TextKeys.EditorLower, editor.lower));
        Pair(canvas, 310, ("TurnLeftButton", TextKeys.EditorTurnLeft, editor.turn_left), ("TurnRightButton", TextKeys.EditorTurnRight, editor.turn_right));
        Text(canvas, "ValueCaption", LocalizationManager.GetLocalizedText(TextKeys.EditorValue, 0), new Vector2(RightX, 235), new Vector2(ColumnWidth, 44), CaptionSize);
        editor.value_input = Field(canvas, "ValueField", new Vector2(RightX - HalfOffset, 175), TextKeys.EditorValue, 3);
        Button(canvas, "FixButton", TextKeys.EditorFix, new Vector2(RightX + HalfOffset, 175), HalfWidth, editor.fix_from_field);
        Pair(canvas, 60, ("UndoButton", TextKeys.EditorUndo, editor.undo), ("SaveButton", TextKeys.EditorSave, editor.save));
    }

    /// <summary>
    /// RightX is built in, so this serves the right column only; the left column's split row is
    /// placed by hand.
    /// </summary>
    static void Pair(Transform canvas, float y, (string name, string key, Action click) left, (string name, string key, Action click) right)
    {
        Button(canvas, left.name, left.key, new Vector2(RightX - HalfOffset, y), HalfWidth, left.click);
        Button(canvas, right.name, right.key, new Vector2(RightX + HalfOffset, y), HalfWidth, right.click);
    }

    /// <summary>A dark see-through plate behind a column, so its captions read on any table picture.</summary>
    static void Backing(Transform canvas, string name, float x, float y, float height)
    {
        var plate = GameSceneUi.Picture(canvas, name, null, new Vector2(x, y), new Vector2(ColumnWidth + 30, height));
        plate.color = shade;
    }

    /// <summary>
    /// Rich text is off so that markup characters in a translation or message show as written.
    /// </summary>
    static Label Text(Transform canvas, string name, string text, Vector2 at, Vector2 size, float fontSize)
    {
        var label = GameSceneUi.Text(canvas, name, text, at, size, fontSize);
        label.richText = false;
        return label;
    }

    static void Button(Transform canvas, string name, string key, Vector2 at, float width, Action click)
    {
        var button = GameSceneUi.Button(canvas, name, Table.CardSprites.PanelButton, at, new Vector2(width, RowHeight), click);
        GameSceneUi.Caption(button.transform, LocalizationManager.GetLocalizedText(key, 0), ButtonCaptionSize, ink).richText = false;
    }

    /// <summary>A whole-number field: a light box that takes the press, and the label that shows what is typed.</summary>
    static TextInput Field(Transform canvas, string name, Vector2 at, string placeholderKey, int limit)
    {
        var box = GameSceneUi.Picture(canvas, name, null, at, new Vector2(HalfWidth, RowHeight), raycast: true);
        box.color = paper;
        // A child of the box, so zero centres it; the smaller size leaves 8 at each side and 5
        // above and below.
        var label = GameSceneUi.Text(box.transform, "Typed", "", Vector2.Zero, new Vector2(HalfWidth - 16, RowHeight - 10), CaptionSize);
        label.color = ink;
        label.richText = false;
        return box.gameObject.AddComponent<TextInput>(t =>
        {
            t.contentType = TextContentType.Integer;
            t.characterLimit = limit;
            t.placeholder = LocalizationManager.GetLocalizedText(placeholderKey, 0);
            t.label = label;
        });
    }
}
