using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>One scripted frame, kept as plain values so a script allocates nothing per step.</summary>
readonly record struct ScriptedStep(ScriptedStepKind kind, Vector2 at, float notches = 0, Key key = default,
    bool ctrl = false, bool shift = false, string? text = null, int count = 0);
