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
        into["value"] = RawValue.ToString(CultureInfo.InvariantCulture);
        into["number"] = Number.ToString(CultureInfo.InvariantCulture);
        into["isFront"] = flag(IsFront);
        into["isRemaining"] = flag(IsRemaining);
        into["isCollected"] = flag(IsCollected);
        into["covered"] = flag(TopConnections is { Count: > 0 });
    }

    static string flag(bool value) => value ? "true" : "false";
}
