using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Table;

namespace Varnholt.Game.Levels.Editor;

/// <summary>
/// The level editor's hands: picking and dragging cards with the mouse, the keys and buttons that turn,
/// re-order, add, remove and fix cards, undo, and the layout being edited. After every edit the
/// covering pass runs at once, so the table always shows which cards are covered. Card edits are in
/// LayoutEditor.Edits.cs, layouts and saving in LayoutEditor.Layouts.cs, what it shows in LayoutEditor.Info.cs.
/// </summary>
public sealed partial class LayoutEditor : Component
{
    public static LayoutEditor? instance;

    /// <summary>Degrees per key press or wheel notch; with Shift held, one degree.</summary>
    public const float TurnStep = 5f;
    public const float FineTurnStep = 1f;
    /// <summary>World units per arrow key press; with Shift held, a whole unit.</summary>
    public const float NudgeStep = 0.1f;
    public const float CoarseNudgeStep = 1f;

    public LevelCreator creator = null!;
    public Camera camera = null!;
    public LevelSetSaver saver = null!;
    public TextInput? layout_input;
    public TextInput? value_input;
    public TextInput? stock_input;
    public Label? info_text;
    public Label? status_text;
    /// <summary>The gold frame around the picked card.</summary>
    public SpriteRenderer? pick_frame;

    /// <summary>The card the tools act on.</summary>
    public Card? picked { get; private set; }
    public readonly EditHistory history = new();

    /// <summary>The table changed since the last covering pass.</summary>
    bool dirty;
    bool dragging;
    bool dragMoved;
    Vector3 dragOffset;
    List<CardData>? beforeDrag;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        // The arrow keys nudge the picked card here; Tab still steps through the buttons.
        UiFocus.arrowsEnabled = false;
        layout_input?.onEndEdit.AddListener(open_typed_layout);
        value_input?.onEndEdit.AddListener(fix_typed_value);
        stock_input?.onEndEdit.AddListener(set_typed_stock);
        // The table generated when the scene started is what the author edits; otherwise the current layout.
        if (creator.cards.Count > 0) show_generated();
        else open_layout(Math.Clamp(GameConstructSet.CurrentLevel, 0, Math.Max(creator.GCSet.LevelCount - 1, 0)));
    }

    protected override void Update()
    {
        var frame = GameHost.Current.input.frame;
        handle_pointer(frame);
        handle_keys(frame);
        if (dirty) refresh();
        foreach (var card in creator.cards) EditorLook.Apply(card);
        if (pick_frame != null) EditorLook.ShowFrame(pick_frame, picked);
        show_info();
    }

    /// <summary>The covering pass over the edited table, at once.</summary>
    void refresh()
    {
        dirty = false;
        creator.check_connections_now();
    }

    void changed() => dirty = true;

    void handle_pointer(InputFrame frame)
    {
        var world = camera.ScreenToWorldPoint(frame.pointer);
        if (frame.pointerPressed && !Input.pointerOverUi) press(world);
        else if (dragging && frame.pointerHeld && frame.pointerMoved && picked != null) drag_to(world);
        if (frame.pointerReleased && dragging) end_drag();
        if (frame.wheel != 0 && !Input.pointerOverUi) turn(frame.wheel * (frame.shift ? FineTurnStep : TurnStep));
    }

    void press(Vector3 world)
    {
        if (Input.hovered?.GetComponent<Card>() is not { } card || !creator.cards.Contains(card))
        {
            picked = null;
            return;
        }
        picked = card;
        value_input?.EndEdit();
        if (value_input != null) value_input.text = value_text(card);
        dragging = true;
        dragMoved = false;
        dragOffset = card.transform.position - world;
        beforeDrag = creator.table_slots();
    }

    void drag_to(Vector3 world)
    {
        var t = picked!.transform;
        var to = world + dragOffset;
        t.position = new Vector3(to.X, to.Y, t.position.Z);
        dragMoved = true;
        changed();
    }

    void end_drag()
    {
        dragging = false;
        if (dragMoved && beforeDrag != null) history.Push(beforeDrag);
        beforeDrag = null;
    }

    void handle_keys(InputFrame frame)
    {
        if (frame.ctrl)
        {
            if (Input.GetKeyDown(Key.Z)) undo();
            if (Input.GetKeyDown(Key.S)) save();
            return;
        }
        // Keys typed into a field are the field's.
        if (Input.textInputFocused) return;
        var turnStep = frame.shift ? FineTurnStep : TurnStep;
        if (Input.GetKeyDown(Key.Q)) turn(turnStep);
        if (Input.GetKeyDown(Key.E)) turn(-turnStep);
        if (Input.GetKeyDown(Key.PageUp) || Input.GetKeyDown(Key.Equal)) raise();
        if (Input.GetKeyDown(Key.PageDown) || Input.GetKeyDown(Key.Minus)) lower();
        if (Input.GetKeyDown(Key.N)) add();
        if (Input.GetKeyDown(Key.Delete)) remove();
        if (Input.GetKeyDown(Key.V)) cycle_value(frame.shift ? -1 : 1);
        var step = frame.shift ? CoarseNudgeStep : NudgeStep;
        if (Input.GetKeyDown(Key.Left)) nudge(-step, 0);
        if (Input.GetKeyDown(Key.Right)) nudge(step, 0);
        if (Input.GetKeyDown(Key.Up)) nudge(0, step);
        if (Input.GetKeyDown(Key.Down)) nudge(0, -step);
        if (Input.GetKeyDown(Key.P)) pick_next(frame.shift ? -1 : 1);
    }
}
