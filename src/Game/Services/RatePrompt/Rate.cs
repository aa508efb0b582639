using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Effects;

namespace Varnholt.Game.Services.RatePrompt;

/// <summary>
/// Asks the player, once, to rate the game in the store. Yes pays 10000 coins (whether or not the
/// player then rates) and opens the store page; yes and never both stop the prompt for good ("rate" = 1);
/// later leaves "rate" at 0.
/// </summary>
public sealed class Rate : Component
{
    public const int RewardCoins = 10000;
    const int FlyInCoins = 30;
    /// <summary>Seconds the panel takes to pop in or out.</summary>
    public const float PopupSpeed = 0.5f;

    /// <summary>The prompt: a full-window dimmer holding the box that pops in (see <see cref="RatePrompt.RatePanel"/>).</summary>
    public GameObject? RatePanel;
    /// <summary>The part of the panel that scales in and out; the panel itself when not set.</summary>
    public Transform? RateBox;
    // The buttons stay tappable while the prompt shrinks away, and every quick tap reaches them: only the
    // first answer of a showing counts, or a double tap on YES would pay twice and open the page twice.
    bool answered;

    public void OpenRate()
    {
        if (RatePanel == null) return;
        answered = false;
        var box = RateBox ?? RatePanel.Transform;
        Tweens.Kill(box.GameObject);
        box.LocalScale = Vector3.Zero;
        RatePanel.SetActive(true);
        Tweens.Scale(box, 1f, PopupSpeed).SetEase(Ease.OutBack);
    }

    public void CloseRate()
    {
        if (RatePanel is not { ActiveSelf: true } panel) return;
        var box = RateBox ?? panel.Transform;
        Tweens.Kill(box.GameObject);
        Tweens.Scale(box, 0f, PopupSpeed).SetEase(Ease.InBack).OnComplete(() => panel.SetActive(false));
    }

    bool answer()
    {
        if (answered || RatePanel is not { ActiveSelf: true }) return false;
        answered = true;
        return true;
    }

    public void RateYes()
    {
        if (!answer()) return;
        profile.Marks.RateAnswered = true;
        CloseRate();
        profile.Coins.Earn(RewardCoins, CoinReason.RatePrompt);
        CoinScenes.Live(CoinSceneKind.Game)?.GetCoinsAnimation(null, FlyInCoins);
        openStorePage();
    }

    public void RateLater()
    {
        if (answer()) CloseRate();
    }

    public void RateNever()
    {
        if (!answer()) return;
        profile.Marks.RateAnswered = true;
        CloseRate();
    }

    /// <summary>Only opens the store page: no coins, and "rate" stays as it is.</summary>
    public void RateGame() => openStorePage();

    // The device may have no browser or refuse the address; the player has been paid either way.
    IDeviceServices device = null!;
    PlayerProfile profile = null!;

    /// <summary>What its builder hands it: the device, which opens the store page in the browser, and the player's profile the answer is kept in.</summary>
    public void Wire(IDeviceServices device, PlayerProfile profile)
    {
        this.device = device;
        this.profile = profile;
    }

    void openStorePage()
    {
        try
        {
            device.OpenAddress(StorePage.Address);
        }
        catch (Exception e)
        {
            Debug.LogWarning($"could not open the store page {StorePage.Address}: {e.Message}");
        }
    }
}
