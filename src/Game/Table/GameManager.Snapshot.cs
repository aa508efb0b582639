using System.Globalization;
using Varnholt.Engine.Hosting;

namespace Varnholt.Game.Table;

/// <summary>The collector's rank and the game state in the scene snapshot, for a script playing from outside.</summary>
public sealed partial class GameManager : ISnapshotFields
{
    public void AddSnapshotFields(IDictionary<string, string> into)
    {
        into["current_number"] = CurrentNumber.ToString(CultureInfo.InvariantCulture);
        into["state"] = State.ToString();
    }
}
