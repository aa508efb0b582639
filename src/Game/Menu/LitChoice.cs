using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Menu;

/// <summary>
/// A row of buttons of which one is chosen and lit (the animation speed, the help's pages): a click on
/// another chooses it at once.
/// </summary>
public sealed class LitChoice : Component
{
    public readonly List<(Button button, Label caption)> options = new();
    /// <summary>The chosen one's face and ink, and the others'.</summary>
    public (string sprite, Color ink, Color? outline) chosenLook, otherLook;
    /// <summary>Which option is chosen now, read each time the row is shown.</summary>
    public Func<int> chosen = () => 0;
    public Action<int> choose = _ => { };

    protected override void Start()
    {
        for (var i = 0; i < options.Count; i++)
        {
            var index = i;
            options[i].button.onClick.AddListener(() =>
            {
                choose(index);
                Show();
            });
        }
        Show();
    }

    public void Show()
    {
        var at = chosen();
        for (var i = 0; i < options.Count; i++)
        {
            var (button, caption) = options[i];
            var look = i == at ? chosenLook : otherLook;
            if (button.GetComponent<Image>() is { } image) image.sprite = look.sprite;
            caption.color = look.ink;
            caption.outline = look.outline;
        }
    }
}
