using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Table;

/// <summary>
/// One playing card of the game scene, on the table, in the stock or at the collector: its value and
/// flags, its face or back, its flips, its drawing order and the collider through which the cards
/// lying on it are found. Taps are handled in Card.Tap.cs, covering in Card.Covering.cs.
/// </summary>
public sealed partial class Card : Component
{
    public enum ColorType
    {
        BLACK = 0,
        RED = 1,
    }

    /// <summary>Table cards are drawn this much above their layout order, over stock and collector cards.</summary>
    public const int TableOrderLift = 1000;
    /// <summary>The drawing order of a card on its way to the collector: over everything.</summary>
    public const int FlyingOrder = 2000;
    /// <summary>The scale of a card at rest; a flip face up always ends here.</summary>
    public const float RestScale = 0.9f;

    public int sortingOrder;
    public Label left_right_text = null!;
    public Label center_text = null!;
    public SpriteRenderer spriteRenderer = null!;
    public bool isFront;
    public int number;
    public int raw_value;
    public bool isAssigned;
    public bool isRemaining;
    public bool isDummy;
    public bool isAdded;
    public bool isCollected;
    public bool isWild;
    public bool coinCollected;
    public ColorType color_type;
    public int type;
    BoxCollider2D? boxCollider2D;
    public List<Card> bottom_connections = null!;
    public List<Card> top_connections = null!;
    public Tween tween;
    public Vector3 _rotation;
    Quaternion old_quaternion = Quaternion.Identity;
    Vector3 old_rotation;
    float old_rotation_z;
    public ContactFilter2D contactFilter2D;

    static float speed => GameManager.instance?.card_speed ?? GameManager.DefaultCardSpeed;

    protected override void Awake()
    {
        boxCollider2D = GetComponent<BoxCollider2D>();
        bottom_connections = new List<Card>();
        top_connections = new List<Card>();
    }

    /// <summary>Always leaves the card showing its back: the covering pass or a draw turns it face up.</summary>
    public void set_card_values(int value, bool _isFront)
    {
        isFront = _isFront;
        type = CardRules.TypeOf(value);
        number = CardRules.NumberOf(value);
        raw_value = value;
        color_type = CardRules.ColorOf(value);
        turn_off(false);
        make_visible(true);
    }

    public void reset_values()
    {
        isCollected = false;
        isAssigned = false;
        isRemaining = false;
        isDummy = false;
        isAdded = false;
    }

    public void make_visible(bool visible)
    {
        spriteRenderer.enabled = visible;
        left_right_text.enabled = visible;
        center_text.enabled = visible;
    }

    public void set_number_text()
    {
        var text = CardRules.FaceText(number);
        left_right_text.text = text;
        center_text.text = text;
    }

    public void set_bg_sprite()
    {
        spriteRenderer.sprite = Deck.DeckOptions.Face(type);
        var gradient = Deck.DeckOptions.RankInk(type, color_type);
        left_right_text.fontSize = Deck.DeckOptions.cornerFontSize;
        left_right_text.gradient = gradient;
        center_text.gradient = gradient;
    }

    void draw_back()
    {
        spriteRenderer.sprite = ResourceValues.values.card_bg_sprite;
        left_right_text.text = "";
        center_text.text = "";
    }

    void draw_face()
    {
        isFront = true;
        set_number_text();
        set_bg_sprite();
    }

    public void turn_on(bool isAnim, bool random_waiter)
    {
        var delay = 0f;
        if (random_waiter && LevelCreator.instance is { } creator)
        {
            delay = creator.card_opening_time_gap;
            creator.card_opening_time_gap += 0.1f;
        }
        if (!isAnim)
        {
            draw_face();
            return;
        }
        Platform.sound.Play(SoundCues.TakingCard);
        var rest = new Vector3(RestScale);
        Tweens.Scale(transform, new Vector3(0, RestScale, RestScale), speed / 3).SetEase(Ease.Linear).SetDelay(delay)
            .OnComplete(() =>
            {
                draw_face();
                Tweens.Scale(transform, rest, speed / 3).SetEase(Ease.Linear).OnComplete(() =>
                {
                    old_quaternion = transform.rotation;
                    old_rotation = transform.eulerAngles;
                    old_rotation_z = old_rotation.Z;
                });
            });
    }

    public void turn_off(bool isAnim)
    {
        if (!isAnim)
        {
            isFront = false;
            draw_back();
            return;
        }
        Platform.sound.Play(SoundCues.TakingCard);
        var s = transform.localScale;
        Tweens.Scale(transform, new Vector3(0, s.Y, s.Z), speed / 3).SetEase(Ease.Linear).OnComplete(() =>
        {
            isFront = false;
            draw_back();
            Tweens.Scale(transform, s, speed / 3).SetEase(Ease.Linear);
        });
    }

    /// <summary>For cards edited by hand in the level editor.</summary>
    public void set_card()
    {
        if (isFront) turn_on(false, false);
        else turn_off(false);
    }

    public void set_card_values_from_inspector()
    {
        color_type = (ColorType)(type & 1);
        set_card();
    }

    /// <summary>Table cards draw 1000 above their order; world depth follows the order so ties never flicker.</summary>
    public void SetSortingOrders()
    {
        var order = isRemaining || isCollected ? sortingOrder : sortingOrder + TableOrderLift;
        spriteRenderer.sortingOrder = order;
        left_right_text.sortingOrder = order;
        center_text.sortingOrder = order;
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, -order);
    }

    public bool check_value_fit(int value) => CardRules.Fits(number, value);

    /// <summary>The refusal wobble; it ends exactly at the rotation the last flip face up ended with.</summary>
    public void shake()
    {
        Platform.sound.Play(SoundCues.Oopsie);
        const float degree = 15f;
        const float duration = 0.05f;
        var t = transform;
        Tweens.Rotate(t, new Vector3(0, 0, old_rotation_z + degree), duration).OnComplete(() =>
            Tweens.Rotate(t, new Vector3(0, 0, old_rotation_z - degree), duration * 2).OnComplete(() =>
                Tweens.Rotate(t, new Vector3(0, 0, old_rotation_z + degree), duration * 2).OnComplete(() =>
                    Tweens.Rotate(t, old_rotation, duration).OnComplete(() => t.rotation = old_quaternion))));
    }

    public void enable_box_collider()
    {
        if (boxCollider2D != null) boxCollider2D.enabled = true;
    }

    public void disable_box_collider()
    {
        if (boxCollider2D != null) boxCollider2D.enabled = false;
    }

    public bool colliderEnabled => boxCollider2D is { enabled: true };

    /// <summary>A stock card left at a won level's end flies off for points.</summary>
    public void go_to_remaining_card()
    {
        LevelCreator.instance?.get_away_the_card_at_the_end(this);
        if (GameManager.instance is not { } manager) return;
        manager.add_check_bar(ScoreRules.StockCardPoints, coinCollected);
        manager.get_coins_animation(transform, 5);
    }
}
