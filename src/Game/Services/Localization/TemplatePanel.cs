using Varnholt.Engine.Core;

namespace Varnholt.Game.Services.Localization;

/// <summary>
/// A panel made from a template after its scene has started: it acts through the controller that made
/// it, and has the scene's labels filled again when it starts, its own among them.
/// </summary>
/// <typeparam name="TOwner">the controller its buttons drive</typeparam>
public abstract class TemplatePanel<TOwner> : Component where TOwner : class
{
    SceneLocalizationHandler texts = null!;

    protected TOwner Owner { get; private set; } = null!;

    /// <summary>What its builder hands it: the controller its buttons drive and the scene's text filler.</summary>
    public void Wire(TOwner owner, SceneLocalizationHandler texts)
    {
        Owner = owner;
        this.texts = texts;
    }

    protected sealed override void Start()
    {
        Bind();
        texts.LoadAgain();
    }

    /// <summary>Binds the panel's controls to its owner, before its labels get their texts.</summary>
    protected abstract void Bind();
}
