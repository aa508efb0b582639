/*
 * Builds the widgets of a full-window advertisement once, hidden, and dresses the same widgets
 * anew for each advertisement. HouseAdStage drives it: Show sets colours and texts, Countdown
 * follows at once and then on each frame, and Hide puts the view away. The view keeps no time of
 * its own, only the last second and watched flag it drew, so captions are rewritten only when one
 * of them changes. A tap on the close button goes to the onClose callback, where the stage decides
 * whether the advertisement may end.
 */
using System.Globalization;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.Overlays;

namespace Varnholt.Game.Services.HouseAds;

/// <summary>
/// The full-window house advertisement: a dark backdrop that takes every tap, a card with the feature's
/// picture, headline and text, a progress bar for the countdown and a round close button in the corner.
/// </summary>
sealed class HouseAdView
{
    const string CloseGlyph = "\u00D7";
    static readonly Vector2 cardSize = new(1180, 700);
    static readonly Color backdropColour = new(0.02f, 0.04f, 0.08f, 0.94f);
    static readonly Color cream = Color.FromBytes(0xFF, 0xF4, 0xDE);
    static readonly Color closeFace = new(0.08f, 0.09f, 0.12f, 0.85f);
    static readonly Color closeWaiting = new(0.08f, 0.09f, 0.12f, 0.45f);
    /// <summary>Small stars around the picture: centre and side.</summary>
    static readonly (float x, float y, float side)[] sparkles = [(-500, 170, 70), (-150, 190, 50), (-170, -170, 60)];

    readonly GameObject root;
    readonly Image card, picture, progress;
    readonly Label tag, title, text, status, closeLabel;
    readonly Button close;
    readonly Image closeImage;
    /// <summary>
    /// -1 matches no countdown, as the stage passes at least 0 seconds, so the next Countdown
    /// writes its captions.
    /// </summary>
    int shownSeconds = -1;
    bool shownWatched;

    HouseAdView(Transform canvas, Action onClose)
    {
        root = Widgets.Backdrop(canvas, "HouseAd", backdropColour).GameObject;
        var r = root.Transform;
        card = Widgets.Picture(r, "Card", OverlaySprites.Rounded, Vector2.Zero, cardSize).Sliced();
        var c = card.Transform;
        Widgets.Picture(c, "Tile", OverlaySprites.Rounded, new Vector2(-330, 10), new Vector2(420, 420)).Sliced().Tinted(Color.White.WithAlpha(0.1f));
        picture = Widgets.Picture(c, "Picture", null, new Vector2(-330, 10), new Vector2(270, 270));
        foreach (var (x, y, side) in sparkles)
            Widgets.Picture(c, "Sparkle", OverlaySprites.Star, new Vector2(x, y), new Vector2(side, side));
        tag = Widgets.Text(c, "Tag", "", new Vector2(-350, 305), new Vector2(420, 40), 26, TextAlign.Left).Inked(cream.WithAlpha(0.6f));
        title = Widgets.Text(c, "Title", "", new Vector2(215, 95), new Vector2(640, 190), 70);
        title.Bold = true;
        text = Widgets.Text(c, "Text", "", new Vector2(215, -75), new Vector2(620, 150), 38).Inked(cream);
        status = Widgets.Text(c, "Status", "", new Vector2(215, -215), new Vector2(620, 60), 38);
        status.Bold = true;
        Widgets.Picture(c, "Track", OverlaySprites.Rounded, new Vector2(0, -305), new Vector2(1060, 18)).Sliced().Tinted(Color.Black.WithAlpha(0.3f));
        progress = Widgets.Picture(c, "Progress", null, new Vector2(0, -305), new Vector2(1040, 8));
        // Filled, so Countdown reveals a share of the bar through FillAmount and leaves its size
        // alone.
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Horizontal;
        // Half the card less 20 puts the centre at (570, 330); with a side of 92 the button
        // reaches 26 units past the card's edges.
        close = Widgets.Button(c, "Close", OverlaySprites.Circle, new Vector2(cardSize.X / 2 - 20, cardSize.Y / 2 - 20), new Vector2(92, 92), onClose);
        closeImage = close.GetComponent<Image>()!.Tinted(closeFace);
        closeLabel = Widgets.Caption(close.Transform, "", 54, Color.White);
        root.SetActive(false);
    }

    public static HouseAdView Build(Transform canvas, Action onClose) => new(canvas, onClose);

    public void Show(HouseAdCreative creative, bool rewarded)
    {
        card.Color = creative.Background;
        picture.Sprite = creative.Picture;
        progress.Color = creative.Accent;
        status.Color = creative.Accent;
        tag.Text = LocalizationManager.GetLocalizedText(TextKeys.AdTag, 1);
        title.Text = LocalizationManager.GetLocalizedText(creative.TitleKey, 0);
        text.Text = LocalizationManager.GetLocalizedText(creative.TextKey, 0);
        // Only a rewarded advertisement has a status line; Countdown never writes it for an
        // interstitial.
        status.GameObject.SetActive(rewarded);
        // Forces a redraw. Otherwise a rewarded advertisement closed with 5 seconds left, followed
        // by a 5 second interstitial, would match the remembered values and leave the close button
        // usable.
        shownSeconds = -1;
        root.SetActive(true);
    }

    /// <summary>
    /// The countdown: a rewarded advertisement says when it pays and can be closed at any time (early, for
    /// nothing); an interstitial counts down on its close button, which only works once it reaches zero.
    /// </summary>
    public void Countdown(bool rewarded, double secondsLeft, double length, bool watched)
    {
        // With 4 of 10 seconds left the bar is 0.6 full; a length of zero counts as full and
        // avoids the division. It is set before the early return below, so the bar moves smoothly
        // between whole seconds.
        progress.FillAmount = length > 0 ? (float)Math.Clamp(1 - secondsLeft / length, 0, 1) : 1f;
        // Rounded up, so 4.2 seconds left reads 5 and 0 appears only once the time has run out.
        var seconds = (int)Math.Ceiling(secondsLeft);
        if (seconds == shownSeconds && watched == shownWatched) return;
        shownSeconds = seconds;
        shownWatched = watched;
        var number = seconds.ToString(CultureInfo.InvariantCulture);
        if (rewarded)
        {
            status.Text = watched ? LocalizationManager.GetLocalizedText(TextKeys.AdRewardEarned, 0)
                : LocalizationManager.GetLocalizedText(TextKeys.AdRewardIn, 0) + " " + number;
            setClose(CloseGlyph, true);
        }
        else setClose(watched ? CloseGlyph : number, watched);
    }

    /// <summary>
    /// The caption also picks the font size: 60 for the cross, 42 for a number.
    /// </summary>
    void setClose(string caption, bool usable)
    {
        closeLabel.Text = caption;
        closeLabel.FontSize = caption == CloseGlyph ? 60 : 42;
        close.Interactable = usable;
        closeImage.Color = usable ? closeFace : closeWaiting;
    }

    public void Hide() => root.SetActive(false);
}
