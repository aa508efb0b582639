namespace Varnholt.Engine.Raylib;

/// <summary>What the window's loop has been doing, for benchmarks, smoke runs and the idle check.</summary>
public sealed class FrameStats
{
    /// <summary>Frames actually drawn and presented.</summary>
    public long FramesDrawn { get; internal set; }
    /// <summary>Steps whose frame matched the one on screen, so nothing was drawn.</summary>
    public long FramesSkipped { get; internal set; }
    /// <summary>Times the loop slept until an event or its wake-up tick.</summary>
    public long IdleWaits { get; internal set; }
    /// <summary>
    /// Work of the last iteration in milliseconds: input, the game step, building the frame and, when
    /// drawn, submitting it. Excludes the frame-cap wait (and with a cap, the buffer swap that contains it).
    /// </summary>
    public double LastFrameMs { get; internal set; }
    /// <summary>Quads in the last frame built.</summary>
    public int LastQuadCount { get; internal set; }
    public bool LastFrameDrawn { get; internal set; }
    /// <summary>Shares of the window redrawn, summed over the frames drawn (divide by a count of frames for the mean).</summary>
    public double RedrawnShare { get; internal set; }
    /// <summary>Font atlases and generated pictures currently held as textures.</summary>
    public int FontAtlases { get; internal set; }
    public int Pictures { get; internal set; }
}
