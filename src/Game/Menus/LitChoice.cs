using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Menus;

/// <summary>
/// A row of buttons of which one is chosen and lit (the animation speed, the help's pages): a click on
/// another chooses it at once.
/// </summary>
public sealed class LitChoice : Component
{
    public readonly List<(Button button, Label caption)> Options = new();
    /// <summary>The chosen one's face and ink, and the others'.</summary>
    public (string sprite, Color ink, Color? outline) ChosenLook, OtherLook;
    /// <summary>Which option is chosen now, read each time the row is shown.</summary>
    public Func<int> Chosen = () => 0;
    public Action<int> Choose = _ => { };

    protected override void Start()
    {
        for (var i = 0; i < Options.Count; i++)
        {
            var index = i;
            Options[i].button.OnClick.AddListener(() =>
            {
                Choose(index);
                Show();
            });
        }
        Show();
    }

    public void Show()
    {
        var at = Chosen();
        for (var i = 0; i < Options.Count; i++)
        {
            var (button, caption) = Options[i];
            var look = i == at ? ChosenLook : OtherLook;
            if (button.GetComponent<Image>() is { } image) image.Sprite = look.sprite;
            caption.Color = look.ink;
            caption.Outline = look.outline;
        }
    }
}
