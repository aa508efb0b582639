/*
 * Checks what survives a change of scene and what doesn't. One run loads the menu, then the game,
 * then the menu again, and keeps references from the first menu to compare with the second.
 * Controllers reached through a static Instance must be null once their scene is gone and must be
 * new objects when it returns. The advertisement and reminder services must stay the same objects
 * throughout, with one of each in the world.
 */
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Scenes;
using Varnholt.Game.Menus;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Scenes.Play;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using Varnholt.Game.Tests.Menus;
using Varnholt.Game.Tests.Rewards;
using MenuController = Varnholt.Game.Menus.Menu;
using NotificationController = Varnholt.Game.Services.Notifications.Notifications;

namespace Varnholt.Game.Tests.SceneLoading;

/// <summary>Scenes built one after another: each gets controllers of its own, the run's services stay the same.</summary>
[Collection("host")]
public class SceneWiringTests
{
    [Fact]
    public void A_menu_built_again_after_a_game_has_its_own_controllers_and_no_kept_name_points_at_a_destroyed_one()
    {
        // Instance members are static and outlive a test, so they are cleared before the fixture
        // builds its menu.
        RewardsFixture.ClearStatics();
        var f = new MenuFixture(addOns: MenuSceneRewards.AddOn);
        f.Settle();
        var first = (menu: f.Menu, chests: f.Headless.Only<ChestScript>(), rewards: RewardCreator.Instance!);
        var ads = f.Services.Ads;
        var reminders = f.Services.Reminders;

        SceneManager.LoadScene(GameScene.Name);
        Assert.True(f.Headless.RunUntil(() => GameManager.Instance is { State: GameState.Playing }, 30), "the table never opened");
        Assert.Null(MenuController.Instance);
        Assert.Null(EnterPanel.Instance);
        Assert.Null(RewardCreator.Instance);
        Assert.True(LevelCreator.Instance is { GameObject.Alive: true });
        // The reference held from the first menu is still usable for this check; only its game
        // object has died.
        Assert.False(first.menu.GameObject.Alive);

        SceneManager.LoadScene(MenuScene.Name);
        f.Headless.Step(3);
        f.Settle();
        Assert.Null(LevelCreator.Instance);
        Assert.Null(GameManager.Instance);
        var second = (menu: f.Menu, chests: f.Headless.Only<ChestScript>(), rewards: RewardCreator.Instance!);
        Assert.NotSame(first.menu, second.menu);
        Assert.NotSame(first.chests, second.chests);
        Assert.NotSame(first.rewards, second.rewards);
        Assert.True(second.menu.GameObject.Alive && second.rewards.GameObject.Alive);

        // A chest claimed in the second menu opens its popup over that menu, not over the one destroyed.
        SettingsStore.SetInt(StoreKeys.MaxLevel, 40);
        // The level is stored first because the button is tapped straight after this call, with no
        // other refresh between.
        second.chests.Intialize();
        f.TapAndSettle(second.chests.LevelButton.GameObject);
        var popup = f.Headless.Only<RewardPopup>();
        Assert.Same(second.menu.PopupsTransform, popup.Transform.Parent);
        Assert.True(MenuFixture.Shown(popup.GameObject));

        Assert.Same(ads, f.Services.Ads);
        Assert.Same(reminders, f.Services.Reminders);
        // The same reference would not reveal a second manager added by a later scene, so the
        // world is counted too.
        Assert.Single(f.Headless.Host.World.All<AdsManager>());
        Assert.Single(f.Headless.Host.World.All<NotificationController>());
        f.AssertNoErrors();
    }
}
