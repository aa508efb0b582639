/*
 * Fills the level editor's canvas with controls by fixed coordinates and connects them to one
 * LayoutEditor in both directions. Build runs the two column builders, then adds the lines above
 * and below the table. Button presses go straight to methods of that editor, while the labels and
 * number fields it needs later are stored in its properties. The small helpers at the end give
 * rows, captions and fields one common size and look. Captions are looked up once, as the controls
 * are made, so a later language change does not reach them.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Editor;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Scenes.LevelEditor;

/// <summary>
/// The editor's controls in the canvas, laid out around the table (which fills x -605..605 and
/// y -349..433 of the centre-anchored canvas): the layouts on the left, the picked card's tools on the
/// right, what is being edited along the top, the last message and the keys along the bottom.
/// </summary>
static class GameConstructorSceneUi
{
    /// <summary>
    /// Column centre: with the plate 340 wide it covers -955 to -615, which leaves 10 units before
    /// the table's edge at -605 and 5 before the edge of a 1920-wide canvas. RightX mirrors it.
    /// </summary>
    const float LeftX = -785;
    const float RightX = 785;
    const float ColumnWidth = 310;
    /// <summary>
    /// Two halves at 80 either side of the centre cover -155 to -5 and 5 to 155, so they fill
    /// ColumnWidth exactly with a gap of 10. Change the three values together.
    /// </summary>
    const float HalfWidth = 150;
    /// <summary>
    /// Rows placed 80 apart therefore keep a gap of 10.
    /// </summary>
    const float RowHeight = 70;
    /// <summary>The two halves of a column's row.</summary>
    const float HalfOffset = 80;
    const float CaptionSize = 32;
    const float ButtonCaptionSize = 28;
    static readonly Color ink = Color.FromBytes(0x3A, 0x22, 0x04);
    static readonly Color paper = Color.FromBytes(0xF6, 0xEF, 0xDC);
    /// <summary>
    /// Black at 45% opacity, shared by the column plates and the outlines of the texts that stand
    /// outside them.
    /// </summary>
    static readonly Color shade = new(0, 0, 0, 0.45f);

    public static void Build(Transform canvas, LayoutEditor editor)
    {
        layouts(canvas, editor);
        cardTools(canvas, editor);

        // Starts empty and spans y 445 to 535, just clear of the table's top at 433; the editor
        // receives the label to write into.
        var info = text(canvas, "Info", "", new Vector2(0, 490), new Vector2(1200, 90), 30);
        info.Outline = shade;
        editor.InfoText = info;
        var status = text(canvas, "Status", "", new Vector2(0, -395), new Vector2(1500, 50), 32);
        status.Outline = shade;
        status.Color = Color.FromBytes(0xFF, 0xE6, 0x9A);
        editor.StatusText = status;
        // Fixed text, so no reference to it is kept.
        text(canvas, "Keys", LocalizationManager.GetLocalizedText(TextKeys.EditorHelp, 0), new Vector2(0, -465), new Vector2(1800, 44), 26).Outline = shade;
    }

    static void layouts(Transform canvas, LayoutEditor editor)
    {
        // Made before the column's other controls, because later children draw on top and the
        // plate would otherwise cover them. It spans y -190 to 530.
        backing(canvas, "LayoutsPanel", LeftX, 170, 720);
        var title = text(canvas, "Title", LocalizationManager.GetLocalizedText(TextKeys.EditorTitle, 1), new Vector2(LeftX, 480), new Vector2(ColumnWidth, 56), 40);
        title.Bold = true;
        text(canvas, "LayoutCaption", LocalizationManager.GetLocalizedText(TextKeys.EditorLayout, 0), new Vector2(LeftX, 410), new Vector2(ColumnWidth, 44), CaptionSize);
        // The limit counts characters, so the largest layout number that fits is 99999.
        editor.LayoutInput = field(canvas, "LayoutField", new Vector2(LeftX - HalfOffset, 350), TextKeys.EditorLayout, 5);
        button(canvas, "OpenButton", TextKeys.Open, new Vector2(LeftX + HalfOffset, 350), HalfWidth, editor.OpenFromField);
        button(canvas, "NewLayoutButton", TextKeys.EditorNewLayout, new Vector2(LeftX, 270), ColumnWidth, editor.NewLayout);
        text(canvas, "StockCaption", LocalizationManager.GetLocalizedText(TextKeys.EditorStock, 0), new Vector2(LeftX, 190), new Vector2(ColumnWidth, 44), CaptionSize);
        editor.StockInput = field(canvas, "StockField", new Vector2(LeftX, 130), TextKeys.EditorStock, 3);
        button(canvas, "JoinButton", TextKeys.EditorJoin, new Vector2(LeftX, 30), ColumnWidth, editor.JoinTwo);
        button(canvas, "PlaceButton", TextKeys.EditorPlace, new Vector2(LeftX, -50), ColumnWidth, editor.PlaceOne);
    }

    static void cardTools(Transform canvas, LayoutEditor editor)
    {
        backing(canvas, "CardPanel", RightX, 245, 560);
        pair(canvas, 470, ("AddButton", TextKeys.EditorAdd, editor.Add), ("RemoveButton", TextKeys.EditorRemove, editor.Remove));
        pair(canvas, 390, ("RaiseButton", TextKeys.EditorRaise, editor.Raise), ("LowerButton", TextKeys.EditorLower, editor.Lower));
        pair(canvas, 310, ("TurnLeftButton", TextKeys.EditorTurnLeft, editor.TurnLeft), ("TurnRightButton", TextKeys.EditorTurnRight, editor.TurnRight));
        text(canvas, "ValueCaption", LocalizationManager.GetLocalizedText(TextKeys.EditorValue, 0), new Vector2(RightX, 235), new Vector2(ColumnWidth, 44), CaptionSize);
        editor.ValueInput = field(canvas, "ValueField", new Vector2(RightX - HalfOffset, 175), TextKeys.EditorValue, 3);
        button(canvas, "FixButton", TextKeys.EditorFix, new Vector2(RightX + HalfOffset, 175), HalfWidth, editor.FixFromField);
        pair(canvas, 60, ("UndoButton", TextKeys.EditorUndo, editor.Undo), ("SaveButton", TextKeys.EditorSave, editor.Save));
    }

    /// <summary>
    /// One row of the right column only: the offsets start from RightX, giving centres at 705 and
    /// 865.
    /// </summary>
    static void pair(Transform canvas, float y, (string name, string key, Action click) left, (string name, string key, Action click) right)
    {
        button(canvas, left.name, left.key, new Vector2(RightX - HalfOffset, y), HalfWidth, left.click);
        button(canvas, right.name, right.key, new Vector2(RightX + HalfOffset, y), HalfWidth, right.click);
    }

    /// <summary>A dark see-through plate behind a column, so its captions read on any table picture.</summary>
    static void backing(Transform canvas, string name, float x, float y, float height)
    {
        var plate = Widgets.Picture(canvas, name, null, new Vector2(x, y), new Vector2(ColumnWidth + 30, height));
        plate.Color = shade;
    }

    static Label text(Transform canvas, string name, string text, Vector2 at, Vector2 size, float fontSize)
    {
        var label = Widgets.Text(canvas, name, text, at, size, fontSize);
        // Markup is off, so characters such as angle brackets in a text appear literally.
        label.RichText = false;
        return label;
    }

    static void button(Transform canvas, string name, string key, Vector2 at, float width, Action click)
    {
        var button = Widgets.Button(canvas, name, Table.CardSprites.PanelButton, at, new Vector2(width, RowHeight), click);
        Widgets.Caption(button.Transform, LocalizationManager.GetLocalizedText(key, 0), ButtonCaptionSize, ink).RichText = false;
    }

    /// <summary>A whole-number field: a light box that takes the press, and the label that shows what is typed.</summary>
    static TextInput field(Transform canvas, string name, Vector2 at, string placeholderKey, int limit)
    {
        // Without raycast the box would not receive the press that starts typing.
        var box = Widgets.Picture(canvas, name, null, at, new Vector2(HalfWidth, RowHeight), raycast: true);
        box.Color = paper;
        // A child of the box, so zero is the box's centre; the smaller size leaves 8 units free at
        // each side and 5 above and below.
        var label = Widgets.Text(box.Transform, "Typed", "", Vector2.Zero, new Vector2(HalfWidth - 16, RowHeight - 10), CaptionSize);
        label.Color = ink;
        label.RichText = false;
        return box.GameObject.AddComponent<TextInput>(t =>
        {
            t.ContentType = TextContentType.Integer;
            t.CharacterLimit = limit;
            t.Placeholder = LocalizationManager.GetLocalizedText(placeholderKey, 0);
            t.Label = label;
        });
    }
}
