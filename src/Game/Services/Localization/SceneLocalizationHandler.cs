using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Game.Services.Localization;

/// <summary>
/// Fills a scene's labels with the texts their names ask for (see <see cref="LocalizedLabel"/>) when the
/// scene starts, and again for panels made later, which call <see cref="LoadAgain"/> when they start.
/// A label whose key has no text keeps the text it was built with. Its scene's builder makes one and
/// hands it to the panels it builds.
/// </summary>
public sealed class SceneLocalizationHandler : Component
{
    /// <summary>Plain UI labels, rich-text UI labels and world labels; set by the scene, rebuilt by <see cref="LoadAgain"/>.</summary>
    public List<Label> LocalizationsTexts = new();
    public List<Label> LocalizationsTextMeshes = new();
    public List<Label> LocalizationsTextMeshes2 = new();

    protected override void Start() => Load();

    /// <summary>Puts a label (named with <see cref="LocalizedLabel.Mark"/>) into the list of its kind.</summary>
    public void Add(Label label)
    {
        var list = LocalizedLabel.KindTag(label) switch
        {
            LocalizedLabel.TextTag => LocalizationsTexts,
            LocalizedLabel.RichTextUiTag => LocalizationsTextMeshes,
            _ => LocalizationsTextMeshes2,
        };
        list.Add(label);
    }

    public void Load()
    {
        fill(LocalizationsTexts);
        fill(LocalizationsTextMeshes);
        fill(LocalizationsTextMeshes2);
    }

    /// <summary>Takes the lists afresh from the live objects tagged for each kind of label and fills them.</summary>
    public void LoadAgain()
    {
        LocalizationsTexts = labelsTagged(LocalizedLabel.TextTag);
        fill(LocalizationsTexts);
        LocalizationsTextMeshes = labelsTagged(LocalizedLabel.RichTextUiTag);
        fill(LocalizationsTextMeshes);
        LocalizationsTextMeshes2 = labelsTagged(LocalizedLabel.RichTextWorldTag);
        fill(LocalizationsTextMeshes2);
    }

    /// <summary>Gives the label the text its name asks for, unless the key has none.</summary>
    public static void LoadText(Label label)
    {
        var (key, mode) = LocalizedLabel.Parse(label.GameObject.Name);
        var text = LocalizationManager.GetLocalizedText(key, mode);
        if (text != LocalizationManager.MissingTextString) label.Text = text;
    }

    static void fill(List<Label> labels)
    {
        foreach (var label in labels)
            if (label != null && label.GameObject.Alive) LoadText(label);
    }

    static List<Label> labelsTagged(string tag)
    {
        var labels = new List<Label>();
        foreach (var go in GameObject.FindGameObjectsWithTag(tag))
        {
            if (go.GetComponent<Label>() is { } label) labels.Add(label);
            else Debug.LogWarning($"{go.Name} is tagged {tag} but has no label; its text is left as it is");
        }
        return labels;
    }
}
