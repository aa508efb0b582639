using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Input;

namespace Varnholt.App.Smoke;

/// <summary>
/// A click on a UI object found through the scene snapshot, fed through the host's input routing as the
/// mouse would feed it: move there, press, release. The window's own input comes back afterwards.
/// </summary>
public sealed class ScriptedPress
{
    readonly GameHost host;
    readonly ScriptedInput script = new();
    IInputSource? previous;

    ScriptedPress(GameHost host, Vector2 at)
    {
        this.host = host;
        Again(at);
    }

    /// <summary>Another click with the same press once this one is done (a bench tapping all the time makes no new ones).</summary>
    public void Again(Vector2 at)
    {
        if (!Done) throw new InvalidOperationException("the press is still being played");
        previous = host.Input.Source;
        script.Move(at);
        script.Press(at);
        script.Release(at);
        host.Input.Source = script;
    }

    /// <summary>Starts a click on the centre of the object's rectangle; null when the snapshot has no such object on screen.</summary>
    public static ScriptedPress? OnObject(GameHost host, string path)
    {
        if (SceneSnapshot.Capture(host).Find(path)?.Rect is not { } r) return null;
        return new ScriptedPress(host, new Vector2((float)(r.X + r.Width / 2), (float)(r.Y + r.Height / 2)));
    }

    /// <summary>Starts a click at a window pixel (a card on the table, say).</summary>
    public static ScriptedPress AtPoint(GameHost host, Vector2 at) => new(host, at);

    /// <summary>True once every scripted frame has been played; the earlier input source is then back.</summary>
    public bool Done
    {
        get
        {
            if (script.Pending > 0) return false;
            if (host.Input.Source == script) host.Input.Source = previous;
            return true;
        }
    }
}
