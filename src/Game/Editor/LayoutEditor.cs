using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Levels;
using Varnholt.Game.Table;

namespace Varnholt.Game.Editor;

/// <summary>
/// The level editor's hands: picking and dragging cards with the mouse, the keys and buttons that turn,
/// re-order, add, remove and fix cards, undo, and the layout being edited. After every edit the
/// covering pass runs at once, so the table always shows which cards are covered. Card edits are in
/// LayoutEditor.Edits.cs, layouts and saving in LayoutEditor.Layouts.cs, what it shows in LayoutEditor.Info.cs.
/// </summary>
public sealed partial class LayoutEditor : Component
{

    /// <summary>Degrees per key press or wheel notch; with Shift held, one degree.</summary>
    public const float TurnStep = 5f;
    public const float FineTurnStep = 1f;
    /// <summary>World units per arrow key press; with Shift held, a whole unit.</summary>
    public const float NudgeStep = 0.1f;
    public const float CoarseNudgeStep = 1f;

    public LevelCreator Creator = null!;
    public Camera Camera = null!;
    public LevelSetSaver Saver = null!;
    public TextInput? LayoutInput;
    public TextInput? ValueInput;
    public TextInput? StockInput;
    public Label? InfoText;
    public Label? StatusText;
    /// <summary>The gold frame around the picked card.</summary>
    public SpriteRenderer? PickFrame;

    /// <summary>The card the tools act on.</summary>
    public Card? Picked { get; private set; }
    public readonly EditHistory History = new();

    /// <summary>The table changed since the last covering pass.</summary>
    bool dirty;
    bool dragging;
    bool dragMoved;
    Vector3 dragOffset;
    List<CardData>? beforeDrag;

    protected override void Start()
    {
        // The arrow keys nudge the picked card here; Tab still steps through the buttons.
        UiFocus.ArrowsEnabled = false;
        LayoutInput?.OnEndEdit.AddListener(openTypedLayout);
        ValueInput?.OnEndEdit.AddListener(fixTypedValue);
        StockInput?.OnEndEdit.AddListener(setTypedStock);
        // The table generated when the scene started is what the author edits; otherwise the current layout.
        if (Creator.Cards.Count > 0) showGenerated();
        else OpenLayout(Math.Clamp(Creator.GCSet.CurrentLevel, 0, Math.Max(Creator.GCSet.LevelCount - 1, 0)));
    }

    protected override void Update()
    {
        var frame = GameHost.Current.Input.Frame;
        handlePointer(frame);
        handleKeys(frame);
        if (dirty) refresh();
        foreach (var card in Creator.Cards) EditorLook.Apply(card);
        if (PickFrame != null) EditorLook.ShowFrame(PickFrame, Picked);
        showInfo();
    }

    /// <summary>The covering pass over the edited table, at once.</summary>
    void refresh()
    {
        dirty = false;
        Creator.CheckConnectionsNow();
    }

    void changed() => dirty = true;

    void handlePointer(InputFrame frame)
    {
        var world = Camera.ScreenToWorldPoint(frame.Pointer);
        if (frame.PointerPressed && !Input.PointerOverUi) press(world);
        else if (dragging && frame.PointerHeld && frame.PointerMoved && Picked != null) dragTo(world);
        if (frame.PointerReleased && dragging) endDrag();
        if (frame.Wheel != 0 && !Input.PointerOverUi) Turn(frame.Wheel * (frame.Shift ? FineTurnStep : TurnStep));
    }

    void press(Vector3 world)
    {
        if (Input.Hovered?.GetComponent<Card>() is not { } card || !Creator.Cards.Contains(card))
        {
            Picked = null;
            return;
        }
        Picked = card;
        ValueInput?.EndEdit();
        if (ValueInput != null) ValueInput.Text = valueText(card);
        dragging = true;
        dragMoved = false;
        dragOffset = card.Transform.Position - world;
        beforeDrag = Creator.TableSlots();
    }

    void dragTo(Vector3 world)
    {
        var t = Picked!.Transform;
        var to = world + dragOffset;
        t.Position = new Vector3(to.X, to.Y, t.Position.Z);
        dragMoved = true;
        changed();
    }

    void endDrag()
    {
        dragging = false;
        if (dragMoved && beforeDrag != null) History.Push(beforeDrag);
        beforeDrag = null;
    }

    void handleKeys(InputFrame frame)
    {
        if (frame.Ctrl)
        {
            if (Input.GetKeyDown(Key.Z)) Undo();
            if (Input.GetKeyDown(Key.S)) Save();
            return;
        }
        // Keys typed into a field are the field's.
        if (Input.TextInputFocused) return;
        var turnStep = frame.Shift ? FineTurnStep : TurnStep;
        if (Input.GetKeyDown(Key.Q)) Turn(turnStep);
        if (Input.GetKeyDown(Key.E)) Turn(-turnStep);
        if (Input.GetKeyDown(Key.PageUp) || Input.GetKeyDown(Key.Equal)) Raise();
        if (Input.GetKeyDown(Key.PageDown) || Input.GetKeyDown(Key.Minus)) Lower();
        if (Input.GetKeyDown(Key.N)) Add();
        if (Input.GetKeyDown(Key.Delete)) Remove();
        if (Input.GetKeyDown(Key.V)) CycleValue(frame.Shift ? -1 : 1);
        var step = frame.Shift ? CoarseNudgeStep : NudgeStep;
        if (Input.GetKeyDown(Key.Left)) Nudge(-step, 0);
        if (Input.GetKeyDown(Key.Right)) Nudge(step, 0);
        if (Input.GetKeyDown(Key.Up)) Nudge(0, step);
        if (Input.GetKeyDown(Key.Down)) Nudge(0, -step);
        if (Input.GetKeyDown(Key.P)) pickNext(frame.Shift ? -1 : 1);
    }
}
