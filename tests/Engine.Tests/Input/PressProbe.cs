using Varnholt.Engine.Core;
using Varnholt.Engine.Input;

namespace Varnholt.Engine.Tests.Input;

/// <summary>Counts the presses that reach its object.</summary>
sealed class PressProbe : Component, IPointerDownHandler
{
    public int Presses;
    public void OnPointerDown() => Presses++;
}
