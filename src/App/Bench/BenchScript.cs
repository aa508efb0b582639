using Varnholt.Engine.Raylib;

namespace Varnholt.App.Bench;

/// <summary>
/// One scene of the benchmark: brings the game to the state to measure, then keeps it there (taps,
/// spins) once a frame while the frames are timed.
/// </summary>
abstract class BenchScript
{
    public abstract string Name { get; }

    /// <summary>Whether the scene moves while measured; a scene at rest reports its CPU as idle.</summary>
    public abstract bool Animating { get; }

    /// <summary>
    /// Seconds after which a scene at rest repeats what still moves by itself now and then (an
    /// ornament that pauses between its moves), so its CPU is also measured over that long; 0 for none.
    /// </summary>
    public virtual double RestCycleSeconds => 0;

    /// <summary>Runs frames until the scene is ready; false if it never got there.</summary>
    public abstract bool Prepare(BenchDriver driver);

    /// <summary>Figures of its own the scene measured since it was last prepared; read at the end of the window capped at 60 fps.</summary>
    public virtual IEnumerable<FormattableString> Figures() => [];

    /// <summary>Called before every measured frame.</summary>
    public virtual void Tick()
    {
    }
}
