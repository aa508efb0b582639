using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Rendering;

namespace Varnholt.App.Scenes;

/// <summary>Counts the first scene's button presses on a label, so a run can see that a press arrived.</summary>
public sealed class PressCounter : Component, ISnapshotFields
{
    public Label? Label;
    public int Presses { get; private set; }

    public void Press()
    {
        Presses++;
        if (Label != null) Label.Text = $"Button presses: {Presses.ToString(CultureInfo.InvariantCulture)}";
    }

    public void AddSnapshotFields(IDictionary<string, string> into) =>
        into["presses"] = Presses.ToString(CultureInfo.InvariantCulture);
}
