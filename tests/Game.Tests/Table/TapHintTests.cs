using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Table;

public sealed class TapHintTests
{
    [Fact]
    public void TheHandBobsACoupleOfTimesThenRestsStillAndBobsAgain()
    {
        var hint = new TapHint();
        var bobbing = hint.BobsInARow * hint.Period;
        var cycle = bobbing + hint.RestSeconds;
        // A quarter period in, it is at the top of a bob; three quarters in, at the bottom.
        Assert.Equal(hint.Amplitude, hint.OffsetAt(hint.Period / 4), 3);
        Assert.Equal(-hint.Amplitude, hint.OffsetAt(hint.Period * 3 / 4), 3);
        // It comes to rest where it started, and stays there for the whole rest.
        Assert.Equal(0, hint.OffsetAt(bobbing - 0.001f), 2);
        for (var t = bobbing; t < cycle; t += 0.25f) Assert.Equal(0, hint.OffsetAt(t));
        // The next cycle bobs as the first did.
        Assert.Equal(hint.OffsetAt(0.3f), hint.OffsetAt(cycle + 0.3f), 3);
    }
}
