using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Levels;
using Varnholt.Game.Scenes;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.RatePrompt;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Fixtures;

/// <summary>
/// The game scene on the headless host, built from a hand-written level set with a seeded random.
/// Store keys are written before the scene loads, as an earlier run would have left them.
/// </summary>
sealed class TableFixture
{
    public readonly HeadlessHost headless = new(seed: 7);
    public readonly GameConstructSet levels;
    public GameSceneRefs refs { get; private set; } = null!;

    /// <param name="addOns">parts built into the scene besides the table (the boosters, say)</param>
    public TableFixture(GameConstructSet levels, int maxLevel = 2, Action? store = null, IReadOnlyList<Action<GameSceneRefs>>? addOns = null)
    {
        this.levels = levels;
        // An earlier test's host is dropped without its scene ever ending, so its controllers still hold the statics.
        LevelCreator.instance = null;
        GameManager.instance = null;
        AdsManager.instance = null;
        Rate.instance = null;
        GameConstructSet.CurrentLevel = 0;
        SettingsStore.SetInt(StoreKeys.MaxLevel, maxLevel);
        store?.Invoke();
        headless.host.scenes.Register(new SceneDefinition(GameScene.Name, () => refs = GameScene.Build(levels, addOns ?? [])));
        headless.host.scenes.Load(GameScene.Name);
        headless.Step();
    }

    /// <summary>Builds the scene and plays until the table opens for taps.</summary>
    public static TableFixture Playing(GameConstructSet levels, int maxLevel = 2, Action? store = null,
        IReadOnlyList<Action<GameSceneRefs>>? addOns = null)
    {
        var f = new TableFixture(levels, maxLevel, store, addOns);
        Assert.True(f.headless.RunUntil(() => f.manager.state == GameState.PLAYING), "the table never opened");
        f.AssertNoErrors();
        return f;
    }

    public void AssertNoErrors() =>
        Assert.True(headless.host.log.errorCount == 0, string.Join("\n", headless.logLines.Where(l => l.StartsWith("error"))));

    public LevelCreator creator => LevelCreator.instance!;
    public GameManager manager => GameManager.instance!;
    public List<string> cues => headless.sounds.cues;
    public List<string> events => headless.analytics.events;

    /// <summary>Steps until nothing has moved for a few frames (a covering pass can start flips once the last move ends).</summary>
    public void Settle(double maxSeconds = 10)
    {
        var quietFrames = 0;
        var ok = headless.RunUntil(() =>
        {
            quietFrames = Tweens.runningCount == 0 ? quietFrames + 1 : 0;
            return quietFrames >= 5;
        }, maxSeconds);
        Assert.True(ok, "animations never ended");
    }

    public void TapAndSettle(GameObject go)
    {
        headless.Tap(go);
        Settle();
    }

    public Card TableCard(int value) => creator.cards_on_table.Single(c => c.raw_value == value);

    public bool TableCardGone(int value) => creator.cards_on_table.All(c => c.raw_value != value);

    public Card NextStockCard => creator.cards_on_remaining[0];

    public int Store(string key, int defaultValue = 0) => SettingsStore.GetInt(key, defaultValue);
}
