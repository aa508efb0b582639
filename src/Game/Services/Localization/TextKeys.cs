namespace Varnholt.Game.Services.Localization;

/// <summary>
/// Every key of the text tables, for code lookups and label names alike, so a typo cannot ask for a
/// text that no table has. The casing the code or the label asks for is noted where it is fixed.
/// </summary>
public static class TextKeys
{
    // Looked up by the controllers.
    /// <summary>Upper case, then a space and the level number: the menu's level label and the entry panel's title.</summary>
    public const string Level = "level";
    /// <summary>Upper case: the same labels once every stored level is passed.</summary>
    public const string ChampLeague = "champ.league";
    /// <summary>Upper case: the entry panel's title for the classic level.</summary>
    public const string Classic = "classic";
    /// <summary>Upper case, then a space and the next chest level.</summary>
    public const string ReachLevel = "reach.level";
    /// <summary>Upper case: level-end title after a win.</summary>
    public const string Congrat = "congrat";
    /// <summary>Upper case: level-end button after a win.</summary>
    public const string NextLevel = "next.level";
    /// <summary>Upper case: level-end title after a loss.</summary>
    public const string TryAgainCanDoIt = "try.again.can.do.it";
    /// <summary>Upper case: level-end button after a loss.</summary>
    public const string Retry = "retry";
    /// <summary>Title case: the long-absence reminders' text.</summary>
    public const string CanYouPass = "can.you.pass";
    /// <summary>Title case: the daily reminder's title.</summary>
    public const string DailyRewardReady = "daily.reward.ready";
    /// <summary>Title case: the hourly reminder's title.</summary>
    public const string HourlyRewardReady = "hourly.reward.ready";
    /// <summary>Title case: the daily and hourly reminders' text.</summary>
    public const string ComePrize = "come.prize";
    /// <summary>As stored, then a space and the free time left (hh:mm:ss): the stake label while free play runs.</summary>
    public const string FreeIn = "free.in";
    /// <summary>Upper case: the hourly reward's label once it can be claimed.</summary>
    public const string Ready = "ready";

    // Names of the reward kinds (the reward popup writes "1 " before them; the purchase panel shows the power-ups').
    public const string BoosterExtraCards = "booster.extra.cards";
    public const string BoosterWildCard = "booster.wild.card";
    public const string BoosterUndo = "booster.undo";
    public const string PowerupCut = "powerup.cut";
    public const string PowerupClear = "powerup.clear";
    public const string PowerupWilds = "powerup.wilds";

    // Carried by label names in the scenes and panels.
    public const string Loading = "loading";
    public const string Play = "play";
    public const string Entry = "entry";
    public const string Powerups = "powerups";
    public const string PowerupsLocked = "powerups.locked";
    public const string BuyPowerup = "buy.powerup";
    public const string Buy = "buy";
    public const string Settings = "settings";
    public const string Sound = "sound";
    public const string Music = "music";
    public const string Shop = "shop";
    public const string SpecialOffer = "special.offer";
    public const string WatchAd = "watch.ad";
    public const string FreeCoins = "free.coins";
    public const string LevelChest = "level.chest";
    public const string StarChest = "star.chest";
    public const string Open = "open";
    public const string Claim = "claim";
    public const string DailyReward = "daily.reward";
    /// <summary>Then a space and the day number, on the daily reward's day cards.</summary>
    public const string Day = "day";
    public const string HourlyReward = "hourly.reward";
    public const string LuckyWheel = "lucky.wheel";
    public const string Spin = "spin";
    public const string Rewards = "rewards";
    public const string RateTitle = "rate.title";
    public const string RateText = "rate.text";
    public const string RateYes = "rate.yes";
    public const string RateLater = "rate.later";
    public const string RateNever = "rate.never";
    public const string Pause = "pause";
    public const string Resume = "resume";
    public const string Restart = "restart";
    /// <summary>Upper case: the pause panel's hint button.</summary>
    public const string Hint = "hint";
    public const string Menu = "menu";
    public const string MoreCards = "more.cards";
    public const string EndGame = "end.game";
    public const string LevelComplete = "level.complete";
    public const string CutHint = "cut.hint";
    /// <summary>Captions of the level-end coin figures: coins from the cards played, the level's reward, the sum.</summary>
    public const string EarnedCards = "earned.cards";
    public const string EarnedLevel = "earned.level";
    public const string EarnedTotal = "earned.total";
    /// <summary>Upper case: the game's name over the menu and the loading bar.</summary>
    public const string GameTitle = "game.title";
    /// <summary>The settings panel's level-set field: its caption, what the empty field shows, and its button (upper case).</summary>
    public const string GoToLevel = "go.to.level";
    public const string LevelNumber = "level.number";
    public const string Apply = "apply";

    // The house advertisement.
    /// <summary>Upper case: the small tag that says the screen is an advertisement.</summary>
    public const string AdTag = "ad.tag";
    /// <summary>As stored, then a space and the seconds left until a rewarded advertisement pays.</summary>
    public const string AdRewardIn = "ad.reward.in";
    public const string AdRewardEarned = "ad.reward.earned";
    public const string AdDailyTitle = "ad.daily.title";
    public const string AdDailyText = "ad.daily.text";
    public const string AdWheelTitle = "ad.wheel.title";
    public const string AdWheelText = "ad.wheel.text";
    public const string AdChestTitle = "ad.chest.title";
    public const string AdChestText = "ad.chest.text";

    // The level editor (an author's tool, reached with --editor).
    /// <summary>Upper case: the editor's title.</summary>
    public const string EditorTitle = "editor.title";
    /// <summary>Then a space and the layout number.</summary>
    public const string EditorLayout = "editor.layout";
    /// <summary>Then a space and the new layout's number, after the button that makes it.</summary>
    public const string EditorNewLayout = "editor.new.layout";
    public const string EditorStock = "editor.stock";
    public const string EditorJoin = "editor.join";
    public const string EditorPlace = "editor.place";
    public const string EditorAdd = "editor.add";
    public const string EditorRemove = "editor.remove";
    public const string EditorRaise = "editor.raise";
    public const string EditorLower = "editor.lower";
    public const string EditorTurnLeft = "editor.turn.left";
    public const string EditorTurnRight = "editor.turn.right";
    public const string EditorValue = "editor.value";
    public const string EditorFix = "editor.fix";
    public const string EditorUndo = "editor.undo";
    public const string EditorSave = "editor.save";
    /// <summary>The keys and what they do, along the bottom.</summary>
    public const string EditorHelp = "editor.help";
    /// <summary>After a count: "28 cards", "6 covered".</summary>
    public const string EditorCards = "editor.cards";
    public const string EditorCovered = "editor.covered";
    /// <summary>The picked card's line: its caption, then "order 5", "turn 15°", and "dealt at play" for a card without a fixed value.</summary>
    public const string EditorPicked = "editor.picked";
    public const string EditorOrder = "editor.order";
    public const string EditorTurn = "editor.turn";
    public const string EditorDealt = "editor.dealt";
    public const string EditorOffTable = "editor.off.table";
    // The editor's status line; those followed by a detail get a space and the detail (a number, a path, a reason).
    public const string EditorGenerated = "editor.generated";
    public const string EditorSaved = "editor.saved";
    public const string EditorNotSaved = "editor.not.saved";
    public const string EditorNoLayout = "editor.no.layout";
    public const string EditorNoValue = "editor.no.value";
    public const string EditorNoStock = "editor.no.stock";
    public const string EditorNothingAbove = "editor.nothing.above";
    public const string EditorNothingBelow = "editor.nothing.below";
    public const string EditorNothingToUndo = "editor.nothing.to.undo";
    public const string EditorTooMany = "editor.too.many";
    public const string EditorPickFirst = "editor.pick.first";

    // Told once on screen when the progress could not be read (a fresh profile) or cannot be saved; the
    // unsaved text is followed by the folder.
    public const string NoticeProgressLostTitle = "notice.progress.lost.title";
    public const string NoticeProgressLostText = "notice.progress.lost.text";
    public const string NoticeProgressUnsavedTitle = "notice.progress.unsaved.title";
    public const string NoticeProgressUnsavedText = "notice.progress.unsaved.text";

    // The shop's list: its two headers, the bundles' names, and the caption under a pack's hours of free play.
    public const string ShopBundles = "shop.bundles";
    public const string ShopCoinPacks = "shop.coin.packs";
    public const string PackStarter = "pack.starter";
    public const string PackBoosters = "pack.boosters";
    public const string PackPowerups = "pack.powerups";
    public const string FreePlay = "free.play";

    // The menu's statistics panel: its button and title, then its rows' names.
    public const string Statistics = "statistics";
    public const string StatsPlayed = "stats.played";
    public const string StatsWon = "stats.won";
    public const string StatsLost = "stats.lost";
    public const string StatsWinRate = "stats.win.rate";
    public const string StatsWinStreak = "stats.win.streak";
    public const string StatsBestWinStreak = "stats.best.win.streak";
    public const string StatsLongestRun = "stats.longest.run";
    public const string StatsStars = "stats.stars";
    public const string StatsTableCoins = "stats.table.coins";

    // The settings panel's card options.
    public const string FourColourDeck = "four.colour.deck";
    public const string LargeCardIndices = "large.card.indices";

    // The menu's help, quit and statistics-reset panels, the shop's button caption and the animation speed setting.
    public const string ShopFree = "shop.free";
    public const string AnimationSpeed = "animation.speed";
    public const string SpeedNormal = "speed.normal";
    public const string SpeedFast = "speed.fast";
    public const string StatsGivenUp = "stats.given.up";
    public const string StatsReset = "stats.reset";
    public const string StatsResetTitle = "stats.reset.title";
    public const string StatsResetText = "stats.reset.text";
    public const string Yes = "yes";
    public const string No = "no";
    public const string QuitTitle = "quit.title";
    public const string QuitText = "quit.text";
    public const string Help = "help";
    public const string HelpPageRules = "help.page.rules";
    public const string HelpPageKeys = "help.page.keys";
    public const string HelpRules = "help.rules";
    public const string HelpStarsTitle = "help.stars.title";
    public const string HelpStars = "help.stars";
    public const string HelpCoinsTitle = "help.coins.title";
    public const string HelpCoins = "help.coins";
    public const string HelpBoostersTitle = "help.boosters.title";
    public const string HelpBoosters = "help.boosters";
    public const string HelpPowerups = "help.powerups";
    public const string HelpKeysMenu = "help.keys.menu";
    public const string HelpKeysGame = "help.keys.game";
    public const string HelpKeysAnywhere = "help.keys.anywhere";
    public const string HelpKeysTab = "help.keys.tab";
    public const string HelpKeysArrows = "help.keys.arrows";
    public const string HelpKeysEnter = "help.keys.enter";
    public const string HelpKeysEnterSpace = "help.keys.enter.space";
    public const string HelpKeysEscape = "help.keys.escape";
    public const string HelpKeysUndo = "help.keys.undo";
    public const string HelpKeysRestart = "help.keys.restart";
    public const string HelpKeysQuit = "help.keys.quit";
    public const string HelpDoTab = "help.do.tab";
    public const string HelpDoArrowsMenu = "help.do.arrows.menu";
    public const string HelpDoEnter = "help.do.enter";
    public const string HelpDoEscapeMenu = "help.do.escape.menu";
    public const string HelpDoHelp = "help.do.help";
    public const string HelpDoArrowsGame = "help.do.arrows.game";
    public const string HelpDoTap = "help.do.tap";
    public const string HelpDoDraw = "help.do.draw";
    public const string HelpDoHint = "help.do.hint";
    public const string HelpDoUndo = "help.do.undo";
    public const string HelpDoRestart = "help.do.restart";
    public const string HelpDoPause = "help.do.pause";
    public const string HelpDoQuit = "help.do.quit";
    public const string HelpDoFullscreen = "help.do.fullscreen";
    public const string HelpDoSnapshot = "help.do.snapshot";
}
