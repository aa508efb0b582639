using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Rendering;

namespace Varnholt.App.Scenes;

/// <summary>Counts the first scene's button presses on a label, so a run can see that a press arrived.</summary>
public sealed class PressCounter : Component, ISnapshotFields
{
    public Label? label;
    public int presses { get; private set; }

    public void Press()
    {
        presses++;
        if (label != null) label.text = $"Button presses: {presses.ToString(CultureInfo.InvariantCulture)}";
    }

    public void AddSnapshotFields(IDictionary<string, string> into) =>
        into["presses"] = presses.ToString(CultureInfo.InvariantCulture);
}
