namespace Varnholt.Engine.Input;

/// <summary>What one scripted frame of <see cref="ScriptedInput"/> does.</summary>
enum ScriptedStepKind
{
    Move,
    Press,
    Release,
    /// <summary>Presses and releases in the one frame, as many times as the step's count.</summary>
    Clicks,
    Wheel,
    Key,
    Type,
}
