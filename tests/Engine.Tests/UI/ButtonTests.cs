/*
 * Checks when a button reports a click and how it tints its image. Tests script pointer events at
 * fixed canvas points, step the host so that the events are processed, and then read the list of
 * clicked names or the button's state. A click needs press and release on the same button, which
 * must still be usable at the release. Tints are computed on request from a given image colour, so
 * they can be compared without rendering.
 */
using System.Numerics;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Tests.UI;

[Collection("host")]
public class ButtonTests
{
    readonly HeadlessHost h = new();
    readonly Canvas canvas = UiKit.Canvas();
    readonly List<string> clicks = new();

    Button make(string name, float x)
    {
        var b = UiKit.Button(name, canvas, x);
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>
    /// The first two points match the x positions at which the tests place A and B; the third lies
    /// clear of both.
    /// </summary>
    static readonly Vector2 onA = UiKit.Pixel(-300, 0), onB = UiKit.Pixel(300, 0), onNothing = UiKit.Pixel(0, 400);

    /// <summary>
    /// Each row holds a label, the pointer's path and the expected clicks. The first point is the
    /// press, the last is the release, and any between are moves.
    /// </summary>
    public static TheoryData<string, Vector2[], string[]> Gestures => new()
    {
        { "press and release on A", [onA, onA], ["A"] },
        { "release on another button", [onA, onB], [] },
        { "release over nothing", [onA, onNothing], [] },
        { "drag off and back before release", [onA, onNothing, onA], ["A"] },
        { "press on nothing, release on A", [onNothing, onA], [] },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_needs_the_release_over_the_button_that_was_pressed(string why, Vector2[] path, string[] expected)
    {
        make("A", -300);
        make("B", 300);
        h.ScriptedInput.Press(path[0]);
        // Runs for paths of three or more points; with two, the release directly follows the
        // press.
        for (var i = 1; i < path.Length - 1; i++) h.ScriptedInput.Move(path[i]);
        h.ScriptedInput.Release(path[^1]);
        h.Step(path.Length);
        // The label is passed as the message, so a failing row says which gesture broke.
        Assert.True(expected.SequenceEqual(clicks), why);
    }

    [Theory]
    [InlineData("not interactable", true)]
    [InlineData("made not interactable while held", false)]
    [InlineData("hidden while held", false)]
    [InlineData("disabled while held", false)]
    public void A_button_that_cannot_be_used_at_release_does_not_click(string why, bool before)
    {
        var a = make("A", -300);
        // The two "not interactable" cases share the default arm and differ in the flag alone,
        // which decides whether the block happens before the press or while the button is held.
        Action block = why switch
        {
            "hidden while held" => () => a.GameObject.SetActive(false),
            "disabled while held" => () => a.Enabled = false,
            _ => () => a.Interactable = false,
        };
        if (before) block();
        h.ScriptedInput.Press(onA);
        h.Step();
        if (!before) block();
        h.ScriptedInput.Release(onA);
        h.Step();
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_tint_follows_the_state_and_multiplies_the_image_colour()
    {
        var a = make("A", -300);
        var image = new Color(1, 0.5f, 1, 1);
        Assert.Equal(image, a.Tint(image));

        h.ScriptedInput.Press(onA);
        h.Step();
        Assert.True(a.IsPressed);
        // The pressed tint scales red, green and blue by 0.78, so 0.5 becomes 0.39, and leaves
        // alpha alone.
        Assert.Equal(new Color(0.78f, 0.39f, 0.78f, 1), a.Tint(image));

        h.ScriptedInput.Move(onNothing);
        h.Step();
        // The pointer is still held here; moving off the button is enough to end the pressed
        // state.
        Assert.False(a.IsPressed);
        Assert.Equal(image, a.Tint(image));

        a.Interactable = false;
        // The disabled tint also halves alpha. It applies as soon as the property is set, with no
        // frame in between.
        Assert.Equal(new Color(0.78f, 0.39f, 0.78f, 0.5f), a.Tint(image));
        // Without a transition the image colour passes through unchanged, even though the button
        // is still not interactable.
        a.Transition = ButtonTransition.None;
        Assert.Equal(image, a.Tint(image));
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_run()
    {
        var a = make("A", -300);
        // Removes the recording listener added by make, so the list can hold only "second". The
        // throwing listener is added first, so the other one has to run after the failure.
        a.OnClick.RemoveAllListeners();
        a.OnClick.AddListener(() => throw new InvalidOperationException("broken"));
        a.OnClick.AddListener(() => clicks.Add("second"));
        h.Tap(a.GameObject);
        h.Step(2);
        Assert.Equal(new[] { "second" }, clicks);
        Assert.Contains(h.LogLines, l => l.StartsWith("error:") && l.Contains("broken"));
    }
}
