using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Scenes;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.Play;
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
    public readonly HeadlessHost Headless = new(seed: 7);
    public readonly GameConstructSet Levels;
    public GameSceneRefs Refs { get; private set; } = null!;

    /// <param name="addOns">parts built into the scene besides the table (the boosters, say)</param>
    public TableFixture(GameConstructSet levels, int maxLevel = 2, Action? store = null, IReadOnlyList<Action<GameSceneRefs>>? addOns = null)
    {
        this.Levels = levels;
        // An earlier test's host is dropped without its scene ever ending, so its controllers still hold the statics.
        LevelCreator.Instance = null;
        GameManager.Instance = null;
        AdsManager.Instance = null;
        SettingsStore.SetInt(StoreKeys.MaxLevel, maxLevel);
        store?.Invoke();
        var services = TestServices.Of(Headless, levels);
        Headless.Host.Scenes.Register(new SceneDefinition(GameScene.Name, () => Refs = GameScene.Build(services, addOns ?? [])));
        Headless.Host.Scenes.Load(GameScene.Name);
        Headless.Step();
    }

    /// <summary>Builds the scene and plays until the table opens for taps.</summary>
    public static TableFixture Playing(GameConstructSet levels, int maxLevel = 2, Action? store = null,
        IReadOnlyList<Action<GameSceneRefs>>? addOns = null)
    {
        var f = new TableFixture(levels, maxLevel, store, addOns);
        Assert.True(f.Headless.RunUntil(() => f.Manager.State == GameState.Playing), "the table never opened");
        f.AssertNoErrors();
        return f;
    }

    public void AssertNoErrors() =>
        Assert.True(Headless.Host.Log.ErrorCount == 0, string.Join("\n", Headless.LogLines.Where(l => l.StartsWith("error"))));

    public LevelCreator Creator => LevelCreator.Instance!;
    public GameManager Manager => GameManager.Instance!;
    public List<string> Cues => Headless.Sounds.Cues;
    public List<string> Events => Headless.Analytics.Events;

    /// <summary>Steps until nothing has moved for a few frames (a covering pass can start flips once the last move ends).</summary>
    public void Settle(double maxSeconds = 10) => Headless.Settle(5, maxSeconds);

    public void TapAndSettle(GameObject go)
    {
        Headless.Tap(go);
        Settle();
    }

    public Card TableCard(int value) => Creator.CardsOnTable.Single(c => c.RawValue == value);

    public bool TableCardGone(int value) => Creator.CardsOnTable.All(c => c.RawValue != value);

    public Card NextStockCard => Creator.CardsOnRemaining[0];

    public int Store(string key, int defaultValue = 0) => SettingsStore.GetInt(key, defaultValue);
}
