/*
 * Tests TestGame itself by running empty or one-button games through it. The first tests compare
 * the time asked for with the time that passed, at 60 frames a second. The next ones provoke a
 * timeout and refused clicks and read the text of the FailException. The last one counts key
 * frames with a component that polls the input on each update.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;
using Xunit.Sdk;

namespace CheckpointDrive.Engine.Tests.Hosting;

/// <summary>The harness every test stands on: its clock rules and what its failures say.</summary>
public class TestGameTests
{
    // Seconds asked for, whole frames run: the fewest that cover the time, never one short of it.
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1.0 / 60, 1)]
    [InlineData(0.34, 21)]
    [InlineData(0.35, 21)]
    [InlineData(0.5, 30)]
    [InlineData(2.0, 120)]
    public void Run_for_covers_the_time_with_whole_frames(double seconds, int frames)
    {
        using var test = new TestGame(_ => { });

        test.RunFor(seconds);

        // Rounding removes the error of adding up sixtieths. For 0.34 s, 20.4 frames are needed,
        // so 21 run; 0.35 s is 21 frames exactly and must not become 22.
        Assert.Equal(frames, Math.Round(test.Seconds * 60));
    }

    [Fact]
    public void Run_until_returns_the_time_it_ran_and_runs_nothing_when_the_condition_already_holds()
    {
        using var test = new TestGame(_ => { });

        Assert.Equal(0, test.RunUntil(() => true, 5));
        // The tiny allowance matters: thirty added sixtieths may fall a hair short of 0.5, and a
        // 31st frame would then run.
        Assert.Equal(0.5, test.RunUntil(() => test.Seconds >= 0.5 - 1e-9, 5), 6);
    }

    [Fact]
    public void A_run_until_that_times_out_says_what_it_waited_for_and_what_was_shown()
    {
        using var test = new TestGame(g => UiBuilder.Button(UiBuilder.Canvas(g, "Canvas").Object, "Play", "PLAY"));
        var ready = false;

        var failure = Assert.Throws<FailException>(() => test.RunUntil(() => ready, 1));

        // The message quotes the source text of the condition, so renaming the variable or
        // rewriting the lambda breaks this check.
        Assert.Contains("() => ready", failure.Message, StringComparison.Ordinal);
        Assert.Contains("scene Test", failure.Message, StringComparison.Ordinal);
        Assert.Contains("Button Canvas/Play \"PLAY\"", failure.Message, StringComparison.Ordinal);
        Assert.Equal(1.0, test.Seconds, 6);
    }

    // What is wrong with the object, and the words the failure must use.
    [Theory]
    [InlineData("missing", "no such object")]
    [InlineData("hidden", "not visible")]
    [InlineData("locked", "not interactable")]
    public void A_refused_click_fails_with_the_reason(string fault, string reason)
    {
        Button? button = null;
        using var test = new TestGame(g => button = UiBuilder.Button(UiBuilder.Canvas(g, "Canvas").Object, "Play", "PLAY"));
        test.Game.Input.SetScreen(1280, 720, 96);
        if (fault == "hidden")
        {
            button!.Object.SetActive(false);
        }

        // Each fault leaves the other two conditions in order, so the message can only come from
        // the one under test. A missing object is had by asking for a path that was never built.
        button!.Interactable = fault != "locked";
        var path = fault == "missing" ? "Canvas/Stop" : "Canvas/Play";

        var failure = Assert.Throws<FailException>(() => test.Click(path));

        Assert.Contains(path, failure.Message, StringComparison.Ordinal);
        Assert.Contains(reason, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_press_is_down_for_one_frame_and_a_hold_for_its_time()
    {
        using var test = new TestGame(_ => { });
        var pressedFrames = 0;
        var heldFrames = 0;
        test.Game.CreateObject("Counter").AddComponent(new KeyCounter(Key.Space, () => pressedFrames++, () => heldFrames++));

        test.Press(Key.Space);
        test.Step(3);
        Assert.Equal((1, 1), (pressedFrames, heldFrames));

        test.Hold(Key.Space, 0.5);
        test.Step(3);
        // The hold adds one press and 0.5 s × 60 = 30 held frames to the one of each before it,
        // which gives 2 and 31.
        Assert.Equal((2, 31), (pressedFrames, heldFrames));
    }

    /// <summary>
    /// Polls once per update, so its counts are frames and not key events. The two checks are
    /// separate because the first frame of a press counts as both pressed and held.
    /// </summary>
    private sealed class KeyCounter(Key key, Action pressed, Action held) : Component
    {
        protected internal override void OnUpdate()
        {
            if (Game.Input.Pressed(key))
            {
                pressed();
            }

            if (Game.Input.Held(key))
            {
                held();
            }
        }
    }
}
