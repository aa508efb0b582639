namespace Varnholt.Game.Services.HouseAds;

/// <summary>Where a house advertisement is in its one life.</summary>
enum HouseAdState
{
    New,
    Loading,
    Loaded,
    Failed,
    Showing,
    Used,
}
