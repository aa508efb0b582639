using Varnholt.Engine.Core;

namespace Varnholt.Engine.Input;

/// <summary>Step 1 of a frame: samples the input source and routes taps and keys.</summary>
public sealed class InputRouter
{
    readonly GameHost host;
    public readonly InputFrame frame = new();
    public IInputSource? source;

    internal InputRouter(GameHost host) => this.host = host;

    internal void Deliver()
    {
        frame.Clear();
        source?.Sample(frame);
    }
}
