using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Services.Localization;

/// <summary>
/// A label says which text it shows through its object's name: the key alone (the text as stored), or
/// key + "_" + tag + "_" + U, L or C (upper, lower, title case). The tag only tells labels with the same
/// key apart. Its object's tag says which kind of label it is, for <see cref="SceneLocalizationHandler.LoadAgain"/>.
/// </summary>
public static class LocalizedLabel
{
    /// <summary>Object tags of the three kinds of labels the scene handler fills.</summary>
    public const string TextTag = "Text";
    public const string RichTextUiTag = "RichTextUI";
    public const string RichTextWorldTag = "RichTextWorld";

    const char Separator = '_';
    const string ModeLetters = "ULC";

    /// <summary>The key and the casing mode (0 to 3, as <see cref="LocalizationManager.GetLocalizedText"/> takes it) a label name asks for.</summary>
    public static (string key, int mode) Parse(string name)
    {
        var pieces = name.Split(Separator);
        var mode = 0;
        if (pieces.Length == 3 && pieces[2].Length == 1) mode = ModeLetters.IndexOf(pieces[2][0]) + 1;
        return (pieces[0], mode);
    }

    /// <summary>The label name for a key shown in a casing mode; <paramref name="tag"/> keeps labels of one key apart.</summary>
    public static string Name(string key, int mode, string tag = "")
    {
        if (key.Length == 0 || key.Contains(Separator)) throw new ArgumentException($"'{key}' cannot be a text key: it is empty or holds '{Separator}'", nameof(key));
        if (tag.Contains(Separator)) throw new ArgumentException($"the tag '{tag}' holds '{Separator}'", nameof(tag));
        if (mode is >= 1 and <= 3) return key + Separator + tag + Separator + ModeLetters[mode - 1];
        return tag.Length == 0 ? key : key + Separator + tag;
    }

    /// <summary>Names and tags the label's object so the scene handler fills it with the key's text.</summary>
    public static Label Mark(Label label, string key, int mode = 0, string tag = "")
    {
        label.GameObject.Name = Name(key, mode, tag);
        label.GameObject.Tag = KindTag(label);
        return label;
    }

    /// <summary>World labels, rich-text UI labels and plain UI labels are found by different tags.</summary>
    public static string KindTag(Label label)
    {
        if (label.GetComponent<UiRect>() == null) return RichTextWorldTag;
        return label.RichText ? RichTextUiTag : TextTag;
    }
}
