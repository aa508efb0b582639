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

    public SceneLocalizationHandlerTests()
    {
        // A handler of an earlier test's host was never destroyed, so it would still count as live.
        SceneLocalizationHandler.instance = null;
        LocalizationManager.changeSceneLoad();
    }

    static Label Labelled(string name, string text, bool ui = true)
    {
        var label = ui ? LocalizedLabelTests.UiLabel(richText: true, name) : new GameObject(name).AddComponent<Label>();
        label.text = text;
        return label;
    }

    [Fact]
    public void At_scene_start_each_listed_label_gets_the_text_and_casing_its_name_asks_for()
    {
        var upper = Labelled("next.level_1_U", "design");
        var asStored = Labelled("next.level", "design");
        var fourPieces = Labelled("a_b_c_U", "design");
        var unknown = Labelled("no.such.key_1_U", "design");
        var world = Labelled("level.complete_banner_C", "design", ui: false);
        var handler = new GameObject("Localization").AddComponent<SceneLocalizationHandler>();
        foreach (var label in new[] { upper, asStored, fourPieces, unknown, world }) handler.Add(label);

        headless.Step();

        Assert.Equal("NEXT LEVEL", upper.text);
        Assert.Equal("Next level", asStored.text);
        Assert.Equal("design", fourPieces.text);
        Assert.Equal("design", unknown.text);
        Assert.Equal("Level Complete!", world.text);
        Assert.Equal([world], handler.localizationsTextMeshes_2);
        // A text set by code for the same unknown key shows the missing-text marker instead.
        Assert.Equal("NoTxt", LocalizationManager.GetLocalizedText("no.such.key", 1));
    }

    [Fact]
    public void LoadAgain_fills_the_live_tagged_labels_of_panels_made_later_and_skips_objects_without_one()
    {
        var handler = new GameObject("Localization").AddComponent<SceneLocalizationHandler>();
        headless.Step();
        var panel = new GameObject("Shop panel");
        var title = LocalizedLabel.Mark(Labelled("title", "design"), TextKeys.Shop, 1, "title");
        title.transform.SetParent(panel.transform, false);
        var world = LocalizedLabel.Mark(Labelled("w", "design", ui: false), TextKeys.Spin);
        var hidden = LocalizedLabel.Mark(Labelled("h", "design"), TextKeys.Buy);
        hidden.gameObject.SetActive(false);
        _ = new GameObject("no label") { tag = LocalizedLabel.TextTag };

        SceneLocalizationHandler.instance!.LoadAgain();

        Assert.Same(handler, SceneLocalizationHandler.instance);
        Assert.Equal("SHOP", title.text);
        Assert.Equal("Spin", world.text);
        Assert.Equal("design", hidden.text);
        Assert.Equal([title], handler.localizationsTextMeshes);
        Assert.Empty(handler.localizationsTexts);
        Assert.Single(headless.logLines, l => l.StartsWith("warning: no label is tagged Text but has no label"));
    }

    [Fact]
    public void The_first_live_handler_is_the_instance_until_it_is_destroyed()
    {
        var first = new GameObject("first").AddComponent<SceneLocalizationHandler>();
        var second = new GameObject("second").AddComponent<SceneLocalizationHandler>();
        Assert.Same(first, SceneLocalizationHandler.instance);

        GameObject.Destroy(first.gameObject);
        headless.Step();
        Assert.Null(SceneLocalizationHandler.instance);

        var third = new GameObject("third").AddComponent<SceneLocalizationHandler>();
        Assert.Same(third, SceneLocalizationHandler.instance);
        GC.KeepAlive(second);
    }
}
