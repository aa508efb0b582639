using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.UI;

/// <summary>
/// A one-line text field. A press on it focuses it; typed characters and Backspace then edit the end of
/// the text, and Enter, Escape or a press anywhere else ends editing, which reports the text through
/// <see cref="onEndEdit"/>. While it is focused, the keys that type do not reach game shortcuts.
/// </summary>
public sealed class TextInput : Component, IUiPointerHandler
{
    string _text = "";
    /// <summary>Shown while the text is empty and the field is not being edited.</summary>
    public string placeholder = "";
    /// <summary>Most characters the player can type; 0 for no limit.</summary>
    public int characterLimit;
    public TextContentType contentType = TextContentType.Standard;
    public bool interactable = true;
    /// <summary>The label that shows <see cref="displayText"/>.</summary>
    public Label? label;
    /// <summary>Every edit by the player, with the new text.</summary>
    public readonly UiEvent<string> onValueChanged = new();
    public readonly UiEvent<string> onEndEdit = new();

    /// <summary>Setting it from code cuts it to the limit and tells no listener.</summary>
    public string text
    {
        get => _text;
        set
        {
            _text = characterLimit > 0 && value.Length > characterLimit ? value[..characterLimit] : value;
            Refresh();
        }
    }

    public bool focused => GameHost.Current.input.focused == this;

    public string displayText => _text.Length > 0 || focused ? _text : placeholder;

    public void Focus()
    {
        if (interactable && isActiveAndEnabled) GameHost.Current.input.Focus(this);
    }

    public void EndEdit()
    {
        if (focused) GameHost.Current.input.EndEditing();
    }

    protected internal override void Start() => Refresh();

    internal void Refresh()
    {
        if (label != null) label.text = displayText;
    }

    internal void Insert(char c)
    {
        if (!Accepts(c) || (characterLimit > 0 && _text.Length >= characterLimit)) return;
        _text += c;
        Changed();
    }

    internal void DeleteBackward()
    {
        if (_text.Length == 0) return;
        var cut = _text.Length >= 2 && char.IsSurrogatePair(_text[^2], _text[^1]) ? 2 : 1;
        _text = _text[..^cut];
        Changed();
    }

    void Changed()
    {
        Refresh();
        onValueChanged.Invoke(_text);
    }

    bool Accepts(char c) => contentType switch
    {
        TextContentType.Integer => char.IsAsciiDigit(c) || (c == '-' && _text.Length == 0),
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
