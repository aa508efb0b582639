using System.Globalization;
using Varnholt.Engine.Hosting;

namespace Varnholt.Game.Table;

/// <summary>
/// What a player reads off a card, in the scene snapshot: a script driving the window from outside
/// chooses a playable card from these exactly as a player would, without reading pixels.
/// </summary>
public sealed partial class Card : ISnapshotFields
{
    public void AddSnapshotFields(IDictionary<string, string> into)
    {
        into["value"] = raw_value.ToString(CultureInfo.InvariantCulture);
        into["number"] = number.ToString(CultureInfo.InvariantCulture);
        into["isFront"] = Flag(isFront);
        into["isRemaining"] = Flag(isRemaining);
        into["isCollected"] = Flag(isCollected);
        into["covered"] = Flag(top_connections is { Count: > 0 });
    }

    static string Flag(bool value) => value ? "true" : "false";
}
