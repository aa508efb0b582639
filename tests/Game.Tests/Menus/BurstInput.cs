using System.Numerics;
using Varnholt.Engine.Input;

namespace Varnholt.Game.Tests.Menus;

/// <summary>
/// Input a test lays out frame by frame: any number of clicks, at one place or several, and keys, all in
/// one frame, as no hand could but synthetic clicks (a burst a few milliseconds apart) do.
/// </summary>
sealed class BurstInput : IInputSource
{
    readonly Queue<(Vector2[] clicks, Key[] keys)> frames = new();
    Vector2 pointer;

    public void Next(Vector2[] clicks, Key[] keys) => frames.Enqueue((clicks, keys));

    public void Sample(InputFrame frame)
    {
        frame.Pointer = pointer;
        frame.PointerHeld = false;
        frame.Ctrl = frame.Shift = false;
        if (!frames.TryDequeue(out var next)) return;
        foreach (var at in next.clicks)
        {
            frame.PointerMoved |= at != pointer;
            frame.Pointer = pointer = at;
            frame.Press(at);
            frame.Release(at);
        }
        frame.KeysPressed.AddRange(next.keys);
    }
}
