using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>One scripted frame, kept as plain values so a script allocates nothing per step.</summary>
readonly record struct ScriptedStep(ScriptedStepKind Kind, Vector2 At, float Notches = 0, Key Key = default,
    bool Ctrl = false, bool Shift = false, string? Text = null, int Count = 0);
