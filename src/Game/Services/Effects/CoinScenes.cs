using Varnholt.Engine.Core;

namespace Varnholt.Game.Services.Effects;

/// <summary>
/// Where the scene controllers with a coin counter publish themselves, so the services that outlive a
/// scene (advertisements, the rate prompt, the coin fly-in) reach the live one without knowing its type.
/// A controller publishes itself when it is created and withdraws when it is destroyed.
/// </summary>
public static class CoinScenes
{
    static readonly (ICoinScene? scene, GameHost? host)[] published = new (ICoinScene?, GameHost?)[2];

    public static void Publish(CoinSceneKind kind, ICoinScene scene) => published[(int)kind] = (scene, GameHost.Current);

    /// <summary>Only the controller that is published goes; a newer one of the same kind stays.</summary>
    public static void Withdraw(CoinSceneKind kind, ICoinScene scene)
    {
        if (ReferenceEquals(published[(int)kind].scene, scene)) published[(int)kind] = default;
    }

    /// <summary>The published controller of the kind, or null when there is none, its object is gone or it belongs to an earlier run.</summary>
    public static ICoinScene? Live(CoinSceneKind kind)
    {
        var (scene, host) = published[(int)kind];
        if (scene == null || host != GameHost.CurrentOrNull) return null;
        return scene is Component { GameObject.Alive: false } ? null : scene;
    }
}
