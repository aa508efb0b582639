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
        Black = 0,
        Red = 1,
    }

    /// <summary>Table cards are drawn this much above their layout order, over stock and collector cards.</summary>
    public const int TableOrderLift = 1000;
    /// <summary>The drawing order of a card on its way to the collector: over everything.</summary>
    public const int FlyingOrder = 2000;
    /// <summary>The scale of a card at rest; a flip face up always ends here.</summary>
    public const float RestScale = 0.9f;

    public int SortingOrder;
    public Label LeftRightText = null!;
    public Label CenterText = null!;
    public SpriteRenderer SpriteRenderer = null!;
    public bool IsFront;
    public int Number;
    public int RawValue;
    public bool IsAssigned;
    public bool IsRemaining;
    public bool IsDummy;
    public bool IsAdded;
    public bool IsCollected;
    public bool IsWild;
    public bool CoinCollected;
    public ColorType SuitColor;
    public int Type;
    BoxCollider2D? boxCollider2D;
    public List<Card> BottomConnections = null!;
    public List<Card> TopConnections = null!;
    public Tween Tween;
    public Vector3 Rotation;
    Quaternion oldQuaternion = Quaternion.Identity;
    Vector3 oldRotation;
    float oldRotationZ;
    public ContactFilter2D ContactFilter2D;

    /// <summary>The table that made the card; a card never handed one (in a test) moves at the default speed and takes no taps.</summary>
    LevelCreator? table;

    /// <summary>What its table hands it when it makes the card.</summary>
    public void Wire(LevelCreator table) => this.table = table;

    float speed => table?.Manager.CardSpeed ?? GameManager.DefaultCardSpeed;

    protected override void Awake()
    {
        boxCollider2D = GetComponent<BoxCollider2D>();
        BottomConnections = new List<Card>();
        TopConnections = new List<Card>();
    }

    /// <summary>Always leaves the card showing its back: the covering pass or a draw turns it face up.</summary>
    public void SetCardValues(int value, bool isFront)
    {
        IsFront = isFront;
        Type = CardRules.TypeOf(value);
        Number = CardRules.NumberOf(value);
        RawValue = value;
        SuitColor = CardRules.ColorOf(value);
        TurnOff(false);
        MakeVisible(true);
    }

    public void ResetValues()
    {
        IsCollected = false;
        IsAssigned = false;
        IsRemaining = false;
        IsDummy = false;
        IsAdded = false;
    }

    public void MakeVisible(bool visible)
    {
        SpriteRenderer.Enabled = visible;
        LeftRightText.Enabled = visible;
        CenterText.Enabled = visible;
    }

    public void SetNumberText()
    {
        var text = CardRules.FaceText(Number);
        LeftRightText.Text = text;
        CenterText.Text = text;
    }

    public void SetBgSprite()
    {
        var settings = table?.Profile.Settings;
        SpriteRenderer.Sprite = Deck.DeckOptions.Face(Type, settings);
        var gradient = Deck.DeckOptions.RankInk(Type, SuitColor, settings);
        LeftRightText.FontSize = Deck.DeckOptions.CornerFontSizeFor(settings);
        LeftRightText.Gradient = gradient;
        CenterText.Gradient = gradient;
    }

    void drawBack()
    {
        SpriteRenderer.Sprite = ResourceValues.Values.CardBgSprite;
        LeftRightText.Text = "";
        CenterText.Text = "";
    }

    void drawFace()
    {
        IsFront = true;
        SetNumberText();
        SetBgSprite();
    }

    public void TurnOn(bool isAnim, bool randomWaiter)
    {
        var delay = 0f;
        if (randomWaiter && table is { } creator)
        {
            delay = creator.CardOpeningTimeGap;
            creator.CardOpeningTimeGap += 0.1f;
        }
        if (!isAnim)
        {
            drawFace();
            return;
        }
        table?.Sound.Play(SoundCues.TakingCard);
        var rest = new Vector3(RestScale);
        Tweens.Scale(Transform, new Vector3(0, RestScale, RestScale), speed / 3).SetEase(Ease.Linear).SetDelay(delay)
            .OnComplete(() =>
            {
                drawFace();
                Tweens.Scale(Transform, rest, speed / 3).SetEase(Ease.Linear).OnComplete(() =>
                {
                    oldQuaternion = Transform.Rotation;
                    oldRotation = Transform.EulerAngles;
                    oldRotationZ = oldRotation.Z;
                });
            });
    }

    public void TurnOff(bool isAnim)
    {
        if (!isAnim)
        {
            IsFront = false;
            drawBack();
            return;
        }
        table?.Sound.Play(SoundCues.TakingCard);
        var s = Transform.LocalScale;
        Tweens.Scale(Transform, new Vector3(0, s.Y, s.Z), speed / 3).SetEase(Ease.Linear).OnComplete(() =>
        {
            IsFront = false;
            drawBack();
            Tweens.Scale(Transform, s, speed / 3).SetEase(Ease.Linear);
        });
    }

    /// <summary>For cards edited by hand in the level editor.</summary>
    public void SetCard()
    {
        if (IsFront) TurnOn(false, false);
        else TurnOff(false);
    }

    public void SetCardValuesFromInspector()
    {
        SuitColor = (ColorType)(Type & 1);
        SetCard();
    }

    /// <summary>Table cards draw 1000 above their order; world depth follows the order so ties never flicker.</summary>
    public void SetSortingOrders()
    {
        var order = IsRemaining || IsCollected ? SortingOrder : SortingOrder + TableOrderLift;
        SpriteRenderer.SortingOrder = order;
        LeftRightText.SortingOrder = order;
        CenterText.SortingOrder = order;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, -order);
    }

    public bool CheckValueFit(int value) => CardRules.Fits(Number, value);

    /// <summary>The refusal wobble; it ends exactly at the rotation the last flip face up ended with.</summary>
    public void Shake()
    {
        table?.Sound.Play(SoundCues.Oopsie);
        const float degree = 15f;
        const float duration = 0.05f;
        var t = Transform;
        Tweens.Rotate(t, new Vector3(0, 0, oldRotationZ + degree), duration).OnComplete(() =>
            Tweens.Rotate(t, new Vector3(0, 0, oldRotationZ - degree), duration * 2).OnComplete(() =>
                Tweens.Rotate(t, new Vector3(0, 0, oldRotationZ + degree), duration * 2).OnComplete(() =>
                    Tweens.Rotate(t, oldRotation, duration).OnComplete(() => t.Rotation = oldQuaternion))));
    }

    public void EnableBoxCollider()
    {
        if (boxCollider2D != null) boxCollider2D.Enabled = true;
    }

    public void DisableBoxCollider()
    {
        if (boxCollider2D != null) boxCollider2D.Enabled = false;
    }

    public bool ColliderEnabled => boxCollider2D is { Enabled: true };

    /// <summary>A stock card left at a won level's end flies off for points.</summary>
    public void GoToRemainingCard()
    {
        if (table is not { } creator) return;
        creator.GetAwayTheCardAtTheEnd(this);
        var manager = creator.Manager;
        manager.AddCheckBar(ScoreRules.StockCardPoints, CoinCollected);
        manager.GetCoinsAnimation(Transform, 5);
    }
}
