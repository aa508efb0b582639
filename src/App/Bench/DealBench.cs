using System.Numerics;
using Varnholt.Engine.Scenes;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Table;

namespace Varnholt.App.Bench;

/// <summary>
/// The heaviest moment a level has: a full 104-slot table dealt card by card, then the win's 65-coin
/// fly-in with the confetti raining, and the table dealt afresh once the confetti has rained a while.
/// The two halves cost differently, and the 60 fps window sees mostly the win's: each is also measured
/// on its own, the deal from the level's loading to the table in play.
/// </summary>
sealed class DealBench : BenchScript
{
    const int Columns = 13, Rows = 8, Level = 5;
    const float ColumnGap = 1.8f, RowGap = 1.6f;
    const double CelebrationSeconds = 4;

    BenchDriver? driver;
    GameManager? dealtBy;
    double? celebratingSince;
    readonly PhaseMeter dealing = new(), celebrating = new();

    public override string Name => "deal";
    public override bool Animating => true;

    public override bool Prepare(BenchDriver driver)
    {
        this.driver = driver;
        if (!driver.ToMenu() || driver.Services.Levels is not { LevelSets: { Count: > Level } sets }) return false;
        // The bench runs without a data folder, so the level it plays is only changed in this run.
        sets[Level] = fullTable();
        driver.Services.Profile.Levels.SetMaxLevel(Level);
        (dealtBy, celebratingSince) = (null, null);
        dealing.Reset();
        celebrating.Reset();
        deal();
        if (!driver.Until(() => GameManager.Instance is { State: GameState.Playing })) return false;
        dealing.Stop();
        return driver.Settle();
    }

    public override IEnumerable<FormattableString> Figures() =>
    [
        $"CPU at 60 fps while the cards are dealt {dealing.PercentOfOneCore:0.0} % of one core, over {dealing.Seconds:0.0} s",
        $"CPU at 60 fps during the win's coins and confetti {celebrating.PercentOfOneCore:0.0} % of one core, over {celebrating.Seconds:0.0} s",
    ];

    public override void Tick()
    {
        if (driver == null || GameManager.Instance is not { State: GameState.Playing } manager || manager == dealtBy) return;
        if (LevelCreator.Instance is not { } creator) return;
        var now = driver.Host.UnscaledTime;
        if (celebratingSince is not { } since)
        {
            dealing.Stop();
            celebrating.Start();
            celebratingSince = now;
            CoinPopUps.Instance?.Create(CoinPopUps.PointOf(creator.Transform), null, CoinFlyIn.Speed, 65);
            creator.ConfettiGo?.SetActive(true);
        }
        else if (now - since > CelebrationSeconds)
        {
            dealtBy = manager;
            deal();
        }
    }

    void deal()
    {
        celebrating.Stop();
        dealing.Start();
        celebratingSince = null;
        SceneManager.LoadScene(LevelCreator.GameSceneName);
    }

    /// <summary>Thirteen columns in eight overlapping rows, the bottom row face up.</summary>
    static LevelConstructSet fullTable()
    {
        var table = new LevelConstructSet();
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Columns; column++)
        {
            var at = new Vector3((column - (Columns - 1) / 2f) * ColumnGap, ((Rows - 1) / 2f - row) * RowGap, 0);
            table.AddCardData(at, Quaternion.Identity, row * Columns + column + 1, row == Rows - 1, false, 0);
        }
        return table;
    }
}
