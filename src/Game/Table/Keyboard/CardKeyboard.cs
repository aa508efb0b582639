using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Levels;

namespace Varnholt.Game.Table.Keyboard;

/// <summary>
/// Keyboard play on the table: the arrow keys move a focus over the face-up table cards and the stock,
/// Enter or Space taps the focused one, D taps the stock, H shows a hint, Ctrl+Z clicks the undo button
/// while it shows, Ctrl+N starts the level afresh.
/// Every action goes through the same tap or click a pointer would make, so the card's and the
/// button's own rules (the state check, the refusal shake, the undo charge) apply unchanged. A pointer
/// resting on a card that would play gets a soft glow.
/// </summary>
public sealed class CardKeyboard : Component
{
    /// <summary>Just over the card it marks; a card in flight (2000) still draws over it.</summary>
    const int MarkerLift = 1;

    public SpriteRenderer FocusMarker = null!;
    public SpriteRenderer HoverMarker = null!;

    LevelCreator creator = null!;

    /// <summary>What its builder hands it: the table it plays, with its game manager.</summary>
    public void Wire(LevelCreator creator) => this.creator = creator;

    GameManager manager => creator.Manager;

    readonly List<Card> targets = new();
    Card? focusedCard;
    bool stockFocused;
    Vector3 lastFocus;
    bool focusShown;
    Button? lastButton;

    /// <summary>The card the focus is on now: a table card, or the stock's next card; null while hidden.</summary>
    public Card? Focused => !focusShown ? null : stockFocused ? stockTop() : focusedCard is { } card && isFocusable(card) ? card : null;

    protected override void Update()
    {
        var usable = tableUsable();
        // The button focus keeps the arrows in panels and at the level end; over the open table they are ours.
        UiFocus.ArrowsEnabled = !usable;
        if (usable) readKeys();
        // Undo is the table owner's to decide: pressed while a move flies, it waits for the landing.
        if (Input.GetKeyDown(Key.Z) && Input.Ctrl && !panelOver()) clickUndo();
        if ((Input.GetKeyDown(Key.N) && Input.Ctrl) || Input.GetKeyDown(Key.F2)) manager.LoadGameScene();
        // One frame at a time: a button framed over the open table takes the frame off the card, and the
        // arrows take it back (see focus), so Enter never presses a button and plays a card at once.
        var button = UiFocus.Current;
        if (usable && button != null && button != lastButton) focusShown = false;
        lastButton = button;
        if (focusShown && Focused == null) refocus();
        show(FocusMarker, usable && focusShown ? Focused : null);
        show(HoverMarker, usable ? hoveredPlayable() : null);
    }

    void readKeys()
    {
        if (Input.GetKeyDown(Key.Left)) move(new Vector2(-1, 0));
        if (Input.GetKeyDown(Key.Right)) move(new Vector2(1, 0));
        if (Input.GetKeyDown(Key.Up)) move(new Vector2(0, 1));
        if (Input.GetKeyDown(Key.Down)) move(new Vector2(0, -1));
        if ((Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) && UiFocus.Current == null && Focused is { } card)
            card.OnPointerDown();
        if (Input.GetKeyDown(Key.D) && !Input.Ctrl) stockTop()?.OnPointerDown();
        if (Input.GetKeyDown(Key.H) && !Input.Ctrl) creator.ShowHint();
    }

    /// <summary>The table takes taps and no dimmed panel lies over it.</summary>
    bool tableUsable() => manager.State == GameState.Playing && !panelOver();

    bool panelOver() => creator.Panel is { IsActiveAndEnabled: true, RaycastTarget: true };

    /// <summary>
    /// The undo button's own click, only while it is shown and could be clicked; before the first move's
    /// landing has shown it (from level 2 on), the same undo, which waits for that landing.
    /// </summary>
    void clickUndo()
    {
        if (creator.UndoGo?.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true } undo)
            undo.OnClick.Invoke();
        // The first move's landing shows the button: an undo pressed while it flies waits for it, as later ones do.
        else if (manager.Game is { Phase: TablePhase.Flying, Moves.Count: >= 2 } && creator.GCSet.CurrentLevel >= 2)
            manager.Undo();
    }

    /// <summary>To the nearest target that way; the first key shows the focus on the top-left card (or the stock).</summary>
    void move(Vector2 direction)
    {
        collect();
        if (targets.Count == 0) return;
        if (!focusShown || Focused is not { } from)
        {
            focus(targets.OrderByDescending(c => c.Transform.Position.Y).ThenBy(c => c.Transform.Position.X).First());
            return;
        }
        var at = flat(from.Transform.Position);
        var next = FocusDirection.Nearest(targets, c => flat(c.Transform.Position) - at, direction, from);
        // Down from the bottom of the table always reaches the stock, wherever along its row that is.
        if (next == null && direction.Y < 0 && !from.IsRemaining) next = stockTop();
        if (next != null) focus(next);
    }

    /// <summary>The focused card was played or drawn: the focus goes to the target nearest where it was.</summary>
    void refocus()
    {
        collect();
        if (targets.Count == 0)
        {
            focusShown = false;
            return;
        }
        var at = flat(lastFocus);
        focus(targets.MinBy(c => Vector2.DistanceSquared(flat(c.Transform.Position), at))!);
    }

    void focus(Card card)
    {
        UiFocus.Clear();
        stockFocused = card.IsRemaining;
        focusedCard = stockFocused ? null : card;
        focusShown = true;
        lastFocus = card.Transform.Position;
    }

    /// <summary>The face-up table cards still in play, and the stock's next card.</summary>
    void collect()
    {
        targets.Clear();
        foreach (var card in creator.CardsOnTable)
            if (isFocusable(card)) targets.Add(card);
        if (stockTop() is { } stock) targets.Add(stock);
    }

    /// <summary>
    /// A table card nothing lies on. One just uncovered counts while it turns face up, so the focus can
    /// move on to it the moment the card above it leaves.
    /// </summary>
    static bool isFocusable(Card card) =>
        card is { IsCollected: false, IsRemaining: false, IsDummy: false, ColliderEnabled: true }
        && (card.IsFront || card.TopConnections.Count == 0) && card.GameObject.ActiveInHierarchy;

    Card? stockTop() => creator.CardsOnRemaining is { Count: >= 2 } stock && stock[0] is { IsDummy: false } top ? top : null;

    /// <summary>A table card under the pointer that a tap would play now.</summary>
    Card? hoveredPlayable()
    {
        if (Input.Hovered?.GetComponent<Card>() is not { IsFront: true } card || !isFocusable(card) || card.Tween.IsActive) return null;
        return card.CheckValueFit(manager.CurrentNumber) || creator.RemovableCardCounter >= 1 ? card : null;
    }

    void show(SpriteRenderer marker, Card? card)
    {
        marker.Enabled = card != null;
        if (card == null) return;
        if (card == Focused) lastFocus = card.Transform.Position;
        var t = marker.Transform;
        t.Position = card.Transform.Position with { Z = card.Transform.Position.Z - MarkerLift };
        t.Rotation = card.Transform.Rotation;
        marker.SortingOrder = card.SpriteRenderer.SortingOrder + MarkerLift;
    }

    static Vector2 flat(Vector3 v) => new(v.X, v.Y);
}
