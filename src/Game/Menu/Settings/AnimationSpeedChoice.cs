using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.SceneLoading;

namespace Varnholt.Game.Menu.Settings;

/// <summary>
/// The settings panel's Normal / Fast pair: the chosen one is lit green, a click on the other stores it at
/// once. The next game follows it.
/// </summary>
public sealed class AnimationSpeedChoice : Component
{
    public Button normal = null!;
    public Button fast = null!;
    public Label normalCaption = null!;
    public Label fastCaption = null!;
    /// <summary>The chosen one's face and ink, and the other's.</summary>
    public (string sprite, Color ink, Color? outline) chosenLook, otherLook;

    protected override void Start()
    {
        normal.onClick.AddListener(() => Choose(AnimationSpeed.Normal));
        fast.onClick.AddListener(() => Choose(AnimationSpeed.Fast));
        Show();
    }

    public void Choose(int speed)
    {
        AnimationSpeed.Store(speed);
        Show();
    }

    void Show()
    {
        var speed = AnimationSpeed.stored;
        Light(normal, normalCaption, speed == AnimationSpeed.Normal);
        Light(fast, fastCaption, speed == AnimationSpeed.Fast);
    }

    void Light(Button button, Label caption, bool chosen)
    {
        var look = chosen ? chosenLook : otherLook;
        if (button.GetComponent<Image>() is { } image) image.sprite = look.sprite;
        caption.color = look.ink;
        caption.outline = look.outline;
    }
}
