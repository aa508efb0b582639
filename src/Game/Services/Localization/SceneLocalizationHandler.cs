using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Game.Services.Localization;

/// <summary>
/// Fills a scene's labels with the texts their names ask for (see <see cref="LocalizedLabel"/>) when the
/// scene starts, and again for panels made later, which call <see cref="LoadAgain"/> when they start.
/// A label whose key has no text keeps the text it was built with.
/// </summary>
public sealed class SceneLocalizationHandler : Component
{
    public static SceneLocalizationHandler? instance;

    /// <summary>Plain UI labels, rich-text UI labels and world labels; set by the scene, rebuilt by <see cref="LoadAgain"/>.</summary>
    public List<Label> localizationsTexts = new();
    public List<Label> localizationsTextMeshes = new();
    public List<Label> localizationsTextMeshes_2 = new();

    protected override void Awake()
    {
        if (instance == null || !instance.gameObject.alive) instance = this;
    }

    protected override void Start() => Load();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Puts a label (named with <see cref="LocalizedLabel.Mark"/>) into the list of its kind.</summary>
    public void Add(Label label)
    {
        var list = LocalizedLabel.KindTag(label) switch
        {
            LocalizedLabel.TextTag => localizationsTexts,
            LocalizedLabel.RichTextUiTag => localizationsTextMeshes,
            _ => localizationsTextMeshes_2,
        };
        list.Add(label);
    }

    public void Load()
    {
        Fill(localizationsTexts);
        Fill(localizationsTextMeshes);
        Fill(localizationsTextMeshes_2);
    }

    /// <summary>Takes the lists afresh from the live objects tagged for each kind of label and fills them.</summary>
    public void LoadAgain()
    {
        localizationsTexts = LabelsTagged(LocalizedLabel.TextTag);
        Fill(localizationsTexts);
        localizationsTextMeshes = LabelsTagged(LocalizedLabel.RichTextUiTag);
        Fill(localizationsTextMeshes);
        localizationsTextMeshes_2 = LabelsTagged(LocalizedLabel.RichTextWorldTag);
        Fill(localizationsTextMeshes_2);
    }

    /// <summary>Gives the label the text its name asks for, unless the key has none.</summary>
    public static void LoadText(Label label)
    {
        var (key, mode) = LocalizedLabel.Parse(label.gameObject.name);
        var text = LocalizationManager.GetLocalizedText(key, mode);
        if (text != LocalizationManager.missingTextString) label.text = text;
    }

    static void Fill(List<Label> labels)
    {
        foreach (var label in labels)
            if (label != null && label.gameObject.alive) LoadText(label);
    }

    static List<Label> LabelsTagged(string tag)
    {
        var labels = new List<Label>();
        foreach (var go in GameObject.FindGameObjectsWithTag(tag))
        {
            if (go.GetComponent<Label>() is { } label) labels.Add(label);
            else Debug.LogWarning($"{go.name} is tagged {tag} but has no label; its text is left as it is");
        }
        return labels;
    }
}
