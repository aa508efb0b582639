using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.UI;

/// <summary>
/// A one-line text field. A press on it focuses it; typed characters and Backspace then edit the end of
/// the text, and Enter, Escape or a press anywhere else ends editing, which reports the text through
/// <see cref="OnEndEdit"/>. While it is focused, the keys that type do not reach game shortcuts.
/// </summary>
public sealed class TextInput : Component, IUiPointerHandler
{
    string text = "";
    /// <summary>Shown while the text is empty and the field is not being edited.</summary>
    public string Placeholder = "";
    /// <summary>Most characters the player can type; 0 for no limit.</summary>
    public int CharacterLimit;
    public TextContentType ContentType = TextContentType.Standard;
    public bool Interactable = true;
    /// <summary>The label that shows <see cref="DisplayText"/>.</summary>
    public Label? Label;
    /// <summary>Every edit by the player, with the new text.</summary>
    public readonly UiEvent<string> OnValueChanged = new();
    public readonly UiEvent<string> OnEndEdit = new();

    /// <summary>Setting it from code cuts it to the limit and tells no listener.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
            Refresh();
        }
    }

    public bool Focused => GameHost.Current.Input.Focused == this;

    public string DisplayText => text.Length > 0 || Focused ? text : Placeholder;

    public void Focus()
    {
        if (Interactable && IsActiveAndEnabled) GameHost.Current.Input.Focus(this);
    }

    public void EndEdit()
    {
        if (Focused) GameHost.Current.Input.EndEditing();
    }

    protected internal override void Start() => Refresh();

    internal void Refresh()
    {
        if (Label != null) Label.Text = DisplayText;
    }

    internal void Insert(char c)
    {
        if (!accepts(c) || (CharacterLimit > 0 && text.Length >= CharacterLimit)) return;
        text += c;
        changed();
    }

    internal void DeleteBackward()
    {
        if (text.Length == 0) return;
        var cut = text.Length >= 2 && char.IsSurrogatePair(text[^2], text[^1]) ? 2 : 1;
        text = text[..^cut];
        changed();
    }

    void changed()
    {
        Refresh();
        OnValueChanged.Invoke(text);
    }

    bool accepts(char c) => ContentType switch
    {
        TextContentType.Integer => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0),
        _ => !char.IsControl(c),
    };

    /// <summary>The keys that edit a focused field and so are not game shortcuts meanwhile.</summary>
    internal static bool TakesKey(Key key) =>
        key is >= Key.A and <= Key.Z or >= Key.Digit0 and <= Key.Digit9 or Key.Minus or Key.Equal or Key.Space
            or Key.Backspace or Key.Delete or Key.Enter or Key.Left or Key.Right or Key.Home or Key.End;

    void IUiPointerHandler.OnUiPress(Vector2 screen) => Focus();
    void IUiPointerHandler.OnUiDrag(Vector2 screen, bool over) { }
    void IUiPointerHandler.OnUiRelease(Vector2 screen, bool over) { }
}
