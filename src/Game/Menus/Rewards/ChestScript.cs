using System.Globalization;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Menus.Rewards;

/// <summary>
/// The level chest, ready every ten levels, and the star chest, ready at 20 stars. Each waits (goal or
/// bar shown, button off) until it is ready (light, highlight and full icon, button on). A claim puts
/// the chest back to waiting and then grants the three-reward draw of the reward popup: the chests are
/// the menu's rewards that would otherwise grant nothing.
/// </summary>
public sealed class ChestScript : Component
{
    const float BarSeconds = 0.2f;
    const float FullScale = 2f;
    const float ClosedScale = 1.3f;

    public Label LevelReachText = null!;
    public Label TotalStarText = null!;
    public GameObject LevelGreenBgGo = null!;
    public GameObject LevelReachGo = null!;
    public GameObject LevelReadyGo = null!;
    public Button LevelButton = null!;
    public GameObject StarChestGreenBgGo = null!;
    public GameObject StarChestBarGo = null!;
    public GameObject StarChestReadyGo = null!;
    public Button StarChestButton = null!;
    public Image BarImage = null!;
    public GameObject LeftLight = null!;
    public GameObject RightLight = null!;
    public Image LeftIcon = null!;
    public Image RightIcon = null!;
    /// <summary>The level chest's closed and full icons.</summary>
    public string? CloseSprite;
    public string? FullSprite;
    /// <summary>The star chest's own pair, so the two chests stay told apart.</summary>
    public string? StarCloseSprite;
    public string? StarFullSprite;

    RewardCreator rewards = null!;

    /// <summary>What its builder hands it: the reward popup a claimed chest opens.</summary>
    public void Wire(RewardCreator rewards) => this.rewards = rewards;

    protected override void Start()
    {
        LevelButton.OnClick.AddListener(DisableLevelChest);
        LevelButton.OnClick.AddListener(grantChestRewards);
        StarChestButton.OnClick.AddListener(DisableStarChest);
        StarChestButton.OnClick.AddListener(grantChestRewards);
        Intialize();
    }

    public void Intialize()
    {
        var profile = rewards.Profile;
        var m = profile.Levels.MaxLevel;
        var c = profile.Chests.LevelChestAt;
        var ready = m >= c;
        LevelReachText.Text = LocalizationManager.GetLocalizedText(TextKeys.ReachLevel, 1) + " " +
                                ExtensionMethods.CeilOff(ready ? m : m + 1).ToString(CultureInfo.InvariantCulture);
        if (ready) EnableLevelChest();

        var s = profile.Chests.Stars;
        TotalStarText.Text = ExtensionMethods.Threshold(s).ToString(CultureInfo.InvariantCulture) + "/" +
                               ExtensionMethods.StarGoal.ToString(CultureInfo.InvariantCulture);
        Tweens.Fill(BarImage, s / (float)ExtensionMethods.StarGoal, BarSeconds).OnComplete(() =>
        {
            if (s >= ExtensionMethods.StarGoal) EnableStarChest();
        });
    }

    public void EnableLevelChest() =>
        look(true, LeftLight, LevelGreenBgGo, LevelReadyGo, LevelReachGo, LevelButton, LeftIcon, FullSprite);

    public void EnableStarChest() =>
        look(true, RightLight, StarChestGreenBgGo, StarChestReadyGo, StarChestBarGo, StarChestButton, RightIcon, StarFullSprite);

    /// <summary>Claims the level chest: the next one opens at the next multiple of ten above the level now.</summary>
    public void DisableLevelChest()
    {
        var profile = rewards.Profile;
        profile.Chests.LevelChestAt = ExtensionMethods.CeilOff(profile.Levels.MaxLevel + 1);
        look(false, LeftLight, LevelGreenBgGo, LevelReadyGo, LevelReachGo, LevelButton, LeftIcon, CloseSprite);
        Intialize();
    }

    /// <summary>Claims the star chest: 20 stars are spent and the rest carry over.</summary>
    public void DisableStarChest()
    {
        look(false, RightLight, StarChestGreenBgGo, StarChestReadyGo, StarChestBarGo, StarChestButton, RightIcon, StarCloseSprite);
        rewards.Profile.Chests.TakeStars(ExtensionMethods.StarGoal);
        Intialize();
    }

    void grantChestRewards() => rewards.EnableRewards(false);

    /// <summary>Switches one chest between waiting (goal or bar shown, button off) and ready (light, highlight, full icon, button on).</summary>
    static void look(bool ready, GameObject light, GameObject highlight, GameObject readyGo, GameObject waiting, Button button, Image icon,
        string? sprite)
    {
        light.SetActive(ready);
        highlight.SetActive(ready);
        readyGo.SetActive(ready);
        waiting.SetActive(!ready);
        button.Interactable = ready;
        ChestScript.icon(icon, sprite, ready ? FullScale : ClosedScale);
    }

    static void icon(Image icon, string? sprite, float scale)
    {
        if (sprite != null) icon.Sprite = sprite;
        icon.Transform.LocalScale = new Vector3(scale);
    }
}
