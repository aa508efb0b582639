namespace Varnholt.Engine.Input;

/// <summary>What one scripted frame of <see cref="ScriptedInput"/> does.</summary>
enum ScriptedStepKind
{
    Move,
    Press,
    Release,
    Wheel,
    Key,
    Type,
}
