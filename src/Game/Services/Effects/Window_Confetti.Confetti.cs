using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Services.Effects;

public sealed partial class Window_Confetti
{
    /// <summary>One falling piece.</summary>
    public sealed class Confetti
    {
        public Transform Transform = null!;
        public UiRect Rect = null!;
        /// <summary>The size the template gave the piece; each fall scales it anew.</summary>
        public Vector2 MadeSize;
        /// <summary>Position in the window, origin at its centre.</summary>
        public Vector2 AnchoredPosition;
        /// <summary>Degrees; only z turns.</summary>
        public Vector3 Euler;
        /// <summary>Degrees per second, always negative: every piece spins the same way.</summary>
        public float EulerSpeed;
        /// <summary>Units per second; x is always 0.</summary>
        public Vector2 MoveAmount;
        /// <summary>The window's bottom edge: below it the piece is gone.</summary>
        public float MinimumY;
    }
}
