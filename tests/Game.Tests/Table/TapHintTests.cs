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

    // seconds after the hand showed -> when it next moves (two bobs of 1.1 s, then 10 s of rest: a 12.2 s cycle)
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(1.5, 1.5)]
    [InlineData(2.3, 12.2)]
    [InlineData(7.0, 12.2)]
    [InlineData(12.5, 12.5)]
    [InlineData(20.0, 24.4)]
    public void At_rest_the_hand_asks_for_its_next_bob_and_while_bobbing_for_every_frame(double seconds, double nextMove)
    {
        Assert.Equal(nextMove, new TapHint().NextMoveAt(seconds), 3);
    }
}
