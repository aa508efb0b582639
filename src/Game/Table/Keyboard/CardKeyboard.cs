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

    public SpriteRenderer focusMarker = null!;
    public SpriteRenderer hoverMarker = null!;

    readonly List<Card> targets = new();
    Card? focusedCard;
    bool stockFocused;
    Vector3 lastFocus;
    bool focusShown;

    /// <summary>The card the focus is on now: a table card, or the stock's next card; null while hidden.</summary>
    public Card? focused => stockFocused ? StockTop() : focusedCard is { } card && IsFocusable(card) ? card : null;

    protected override void Update()
    {
        var usable = TableUsable();
        // The button focus keeps the arrows in panels and at the level end; over the open table they are ours.
        UiFocus.arrowsEnabled = !usable;
        if (usable) ReadKeys();
        // Undo is the table owner's to decide: pressed while a move flies, it waits for the landing.
        if (Input.GetKeyDown(Key.Z) && Input.ctrl && !PanelOver()) ClickUndo();
        if ((Input.GetKeyDown(Key.N) && Input.ctrl) || Input.GetKeyDown(Key.F2)) GameManager.instance?.LoadGameScene();
        if (focusShown && focused == null) Refocus();
        Show(focusMarker, usable && focusShown ? focused : null);
        Show(hoverMarker, usable ? HoveredPlayable() : null);
    }

    void ReadKeys()
    {
        if (Input.GetKeyDown(Key.Left)) Move(new Vector2(-1, 0));
        if (Input.GetKeyDown(Key.Right)) Move(new Vector2(1, 0));
        if (Input.GetKeyDown(Key.Up)) Move(new Vector2(0, 1));
        if (Input.GetKeyDown(Key.Down)) Move(new Vector2(0, -1));
        if ((Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) && focused is { } card) card.OnPointerDown();
        if (Input.GetKeyDown(Key.D) && !Input.ctrl) StockTop()?.OnPointerDown();
        if (Input.GetKeyDown(Key.H) && !Input.ctrl) LevelCreator.instance?.ShowHint();
    }

    /// <summary>The table takes taps and no dimmed panel lies over it.</summary>
    static bool TableUsable() => GameManager.instance is { state: GameState.PLAYING } && !PanelOver();

    static bool PanelOver() =>
        LevelCreator.instance is not { } creator || creator.panel is { isActiveAndEnabled: true, raycastTarget: true };

    /// <summary>
    /// The undo button's own click, only while it is shown and could be clicked; before the first move's
    /// landing has shown it (from level 2 on), the same undo, which waits for that landing.
    /// </summary>
    static void ClickUndo()
    {
        if (LevelCreator.instance?.undo_go?.GetComponent<Button>() is { interactable: true, isActiveAndEnabled: true } undo)
            undo.onClick.Invoke();
        // The first move's landing shows the button: an undo pressed while it flies waits for it, as later ones do.
        else if (GameManager.instance is { game: { Phase: TablePhase.Flying, Moves.Count: >= 2 } } manager
                 && GameConstructSet.CurrentLevel >= 2)
            manager.undo();
    }

    /// <summary>To the nearest target that way; the first key shows the focus on the top-left card (or the stock).</summary>
    void Move(Vector2 direction)
    {
        Collect();
        if (targets.Count == 0) return;
        if (!focusShown || focused is not { } from)
        {
            Focus(targets.OrderByDescending(c => c.transform.position.Y).ThenBy(c => c.transform.position.X).First());
            return;
        }
        var at = Flat(from.transform.position);
        var next = FocusDirection.Nearest(targets, c => Flat(c.transform.position) - at, direction, from);
        // Down from the bottom of the table always reaches the stock, wherever along its row that is.
        if (next == null && direction.Y < 0 && !from.isRemaining) next = StockTop();
        if (next != null) Focus(next);
    }

    /// <summary>The focused card was played or drawn: the focus goes to the target nearest where it was.</summary>
    void Refocus()
    {
        Collect();
        if (targets.Count == 0)
        {
            focusShown = false;
            return;
        }
        var at = Flat(lastFocus);
        Focus(targets.MinBy(c => Vector2.DistanceSquared(Flat(c.transform.position), at))!);
    }

    void Focus(Card card)
    {
        stockFocused = card.isRemaining;
        focusedCard = stockFocused ? null : card;
        focusShown = true;
        lastFocus = card.transform.position;
    }

    /// <summary>The face-up table cards still in play, and the stock's next card.</summary>
    void Collect()
    {
        targets.Clear();
        if (LevelCreator.instance is not { } creator) return;
        foreach (var card in creator.cards_on_table)
            if (IsFocusable(card)) targets.Add(card);
        if (StockTop() is { } stock) targets.Add(stock);
    }

    /// <summary>
    /// A table card nothing lies on. One just uncovered counts while it turns face up, so the focus can
    /// move on to it the moment the card above it leaves.
    /// </summary>
    static bool IsFocusable(Card card) =>
        card is { isCollected: false, isRemaining: false, isDummy: false, colliderEnabled: true }
        && (card.isFront || card.top_connections.Count == 0) && card.gameObject.activeInHierarchy;

    static Card? StockTop() =>
        LevelCreator.instance?.cards_on_remaining is { Count: >= 2 } stock && stock[0] is { isDummy: false } top ? top : null;

    /// <summary>A table card under the pointer that a tap would play now.</summary>
    static Card? HoveredPlayable()
    {
        if (Input.hovered?.GetComponent<Card>() is not { isFront: true } card || !IsFocusable(card) || card.tween.isActive) return null;
        if (GameManager.instance is not { } manager || LevelCreator.instance is not { } creator) return null;
        return card.check_value_fit(manager.current_number) || creator.removable_card_counter >= 1 ? card : null;
    }

    void Show(SpriteRenderer marker, Card? card)
    {
        marker.enabled = card != null;
        if (card == null) return;
        if (card == focused) lastFocus = card.transform.position;
        var t = marker.transform;
        t.position = card.transform.position with { Z = card.transform.position.Z - MarkerLift };
        t.rotation = card.transform.rotation;
        marker.sortingOrder = card.spriteRenderer.sortingOrder + MarkerLift;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
