using Varnholt.Game.Levels;

namespace Varnholt.LevelForge.Generation;

/// <summary>A level as the tuner settled it: the layout and the player model's share on the tuning deals.</summary>
public sealed record TunedLevel(LevelConstructSet Layout, double TunedRate);
