namespace Varnholt.Engine.Services;

/// <summary>The reward an ad network reports for a watched rewarded advertisement.</summary>
public readonly record struct AdReward(string Type, double Amount);
