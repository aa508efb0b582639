/*
 * Checks two ways a scene's labels get their texts: at the handler's first step, for labels added
 * to it and named after a key, and through LoadAgain, for tagged labels that were made later. The
 * labels begin with the text "design", so one that was passed over still shows it. The handler's
 * lists are compared as well, because they show which labels it took in.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Tests.Localization;

/// <summary>Scenes filled from the shipped English table, which the headless host's device asks for.</summary>
[Collection("host")]
public class SceneLocalizationHandlerTests
{
    readonly HeadlessHost headless = new();

    /// <summary>
    /// xUnit makes a new instance for each test, and field initializers run before the constructor
    /// body, so the headless host already exists when this call is made.
    /// </summary>
    public SceneLocalizationHandlerTests() => LocalizationManager.ChangeSceneLoad();

    static Label labelled(string name, string text, bool ui = true)
    {
        var label = ui ? LocalizedLabelTests.UiLabel(richText: true, name) : new GameObject(name).AddComponent<Label>();
        label.Text = text;
        return label;
    }

    [Fact]
    public void At_scene_start_each_listed_label_gets_the_text_and_casing_its_name_asks_for()
    {
        // The name carries the request: "next.level_1_U" yields "NEXT LEVEL", while the bare key
        // "next.level" yields the text as stored. "a_b_c_U" has one piece too many and is left
        // alone.
        var upper = labelled("next.level_1_U", "design");
        var asStored = labelled("next.level", "design");
        var fourPieces = labelled("a_b_c_U", "design");
        var unknown = labelled("no.such.key_1_U", "design");
        var world = labelled("level.complete_banner_C", "design", ui: false);
        var handler = new GameObject("Localization").AddComponent<SceneLocalizationHandler>();
        foreach (var label in new[] { upper, asStored, fourPieces, unknown, world }) handler.Add(label);

        headless.Step();

        Assert.Equal("NEXT LEVEL", upper.Text);
        Assert.Equal("Next level", asStored.Text);
        Assert.Equal("design", fourPieces.Text);
        Assert.Equal("design", unknown.Text);
        Assert.Equal("Level Complete!", world.Text);
        Assert.Equal([world], handler.LocalizationsTextMeshes2);
        // A text set by code for the same unknown key shows the missing-text marker instead.
        Assert.Equal("NoTxt", LocalizationManager.GetLocalizedText("no.such.key", 1));
    }

    [Fact]
    public void LoadAgain_fills_the_live_tagged_labels_of_panels_made_later_and_skips_objects_without_one()
    {
        // The handler takes its first step before any label exists, so the texts asserted below
        // can only come from LoadAgain.
        var handler = new GameObject("Localization").AddComponent<SceneLocalizationHandler>();
        headless.Step();
        var panel = new GameObject("Shop panel");
        var title = LocalizedLabel.Mark(labelled("title", "design"), TextKeys.Shop, 1, "title");
        title.Transform.SetParent(panel.Transform, false);
        var world = LocalizedLabel.Mark(labelled("w", "design", ui: false), TextKeys.Spin);
        var hidden = LocalizedLabel.Mark(labelled("h", "design"), TextKeys.Buy);
        hidden.GameObject.SetActive(false);
        _ = new GameObject("no label") { Tag = LocalizedLabel.TextTag };

        handler.LoadAgain();

        Assert.Equal("SHOP", title.Text);
        Assert.Equal("Spin", world.Text);
        Assert.Equal("design", hidden.Text);
        Assert.Equal([title], handler.LocalizationsTextMeshes);
        Assert.Empty(handler.LocalizationsTexts);
        Assert.Single(headless.LogLines, l => l.StartsWith("warning: no label is tagged Text but has no label"));
    }
}
