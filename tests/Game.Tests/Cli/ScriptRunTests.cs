/*
 * Plays scripts in the Tiny scene through CliRun and checks the exit code, the message on Error
 * and the JSON that dump prints on Output. A script that reaches its end or a quit gives Success,
 * a line that fails or is cut short gives ScriptFailed, and one that cannot be parsed gives
 * BadArguments. The expected frame counts rest on simulated time at 60 frames a second, not on the
 * speed of the machine.
 */
using System.Text.Json;
using CheckpointDrive.Cli;

namespace CheckpointDrive.Game.Tests.Cli;

[Collection(GameStateCollection.Name)]
public sealed class ScriptRunTests : IDisposable
{
    private readonly CliRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_script_clicks_waits_and_checks_what_the_game_shows_and_stores()
    {
        // The lines depend on their order: Done is hidden until Play is clicked and then appears
        // within 2 seconds, and a second click raises Plays from 1 to 2. The last line would fail
        // if it were reached, so success also proves that quit ends the script.
        var code = _run.Script(
            "expect-scene Tiny",
            "expect-hidden Canvas/Done",
            "click \"Play\"",
            "expect-text Canvas/Menu/Score \"30\"",
            "expect-pref Plays 1",
            "expect-pref Volume 0.7",
            "wait-until Canvas/Done 2",
            "click Canvas/Menu/Play",
            "expect-pref Plays 2",
            "quit",
            "expect-scene Never");

        Assert.True(code == ExitCodes.Success, _run.Error);
        Assert.Equal(string.Empty, _run.Error);
    }

    [Theory]
    [InlineData("expect-text Canvas/Menu/Score \"31\"", "expect-text Canvas/Menu/Score \"31\": found \"30\"")]
    [InlineData("expect-pref Plays 3", "expect-pref Plays 3: expected 3, found 1")]
    [InlineData("expect-pref Missing 1", "the key is not stored")]
    [InlineData("expect-visible Canvas/Done", "Canvas/Done is hidden")]
    [InlineData("expect-hidden Canvas/Menu", "Canvas/Menu is visible")]
    [InlineData("expect-scene Other", "the current scene is Tiny")]
    [InlineData("expect-log \"never written\"", "no recent log line contains \"never written\"")]
    [InlineData("click \"Locked\"", "no visible, interactable button labelled \"Locked\"")]
    [InlineData("click Canvas/Menu/Locked", "Canvas/Menu/Locked cannot be clicked: not an interactable button")]
    [InlineData("click Canvas/Nowhere", "no such object")]
    [InlineData("wait-until Canvas/Nowhere 0.5", "still not visible after 0.5 s (no such object)")]
    public void A_failed_line_exits_1_with_its_line_number_and_what_was_found(string line, string found)
    {
        // The click comes first so that there is something to find: it sets the score to 30 and
        // Plays to 1, the values the messages above quote. It also puts the tested line second,
        // hence the ":2:" below.
        var code = _run.Script("click \"Play\"", line, "quit");

        Assert.Equal(ExitCodes.ScriptFailed, code);
        Assert.Contains("test-script.txt:2: ", _run.Error, StringComparison.Ordinal);
        Assert.Contains(found, _run.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// At 60 frames a second 0.5 s is 30 frames and 1 s is 60. Input steps take a little more than
    /// their time: holding for 0.25 s is 15 frames and one more, and dragging for 0.5 s is 30 and
    /// three more.
    /// </summary>
    [Theory]
    [InlineData("wait 0.5", 30)]
    [InlineData("wait 1", 60)]
    [InlineData("hold Space 0.25", 16)]
    [InlineData("press Space", 2)]
    [InlineData("pad South", 2)]
    [InlineData("drag 0 0 640 360 0.5", 33)]
    public void Waits_count_the_simulated_clock_when_headless(string line, long frames)
    {
        // The dump follows directly, so the frame it reports is the number of frames the line
        // before it took.
        Assert.Equal(ExitCodes.Success, _run.Script(line, "dump"));

        using var dump = JsonDocument.Parse(_run.Output);
        Assert.Equal(frames, dump.RootElement.GetProperty("frame").GetInt64());
    }

    [Fact]
    public void A_step_in_a_new_scenes_first_frame_sees_it_after_its_start_steps_have_run()
    {
        // Set before Run, which is when the game is configured; otherwise --scene would find no
        // scene of this name.
        _run.AlsoConfigure = g => g.Scenes.Register(HeldScene.Name, HeldScene.Build);
        // The short wait leaves time for a late start step to show the panel again, which the last
        // line would then catch.
        var code = _run.Run("--headless", "--scene", HeldScene.Name, "--script", _run.WriteScript(
            "wait-until Canvas/StartPanel 1",
            "click \"START\"",
            "wait 0.1",
            "expect-hidden Canvas/StartPanel"));

        Assert.True(code == ExitCodes.Success, _run.Error);
        // The start step sets the scale to 0 and only the button sets it back, so 1 at the end
        // means the click came after the start step.
        Assert.Equal(1f, _run.LastGame!.Time.TimeScale);
    }

    [Fact]
    public void A_wait_until_times_out_on_the_simulated_clock()
    {
        // The object never appears, so the step uses up its whole limit.
        Assert.Equal(ExitCodes.ScriptFailed, _run.Script("wait-until Canvas/Nowhere 2"));

        // Two seconds are 120 frames; the failure is seen before the 121st, which the host still runs.
        Assert.Equal(121, _run.LastGame!.Time.FrameCount);
    }

    [Fact]
    public void A_parse_error_exits_2_before_anything_runs()
    {
        // The first line is valid and would print if it were played. Empty output and no call to
        // configure the game show that the whole script is parsed before anything starts.
        var code = _run.Script("dump", "wait forever");

        Assert.Equal(ExitCodes.BadArguments, code);
        Assert.Contains("test-script.txt:2: wait: SECONDS must be a number", _run.Error, StringComparison.Ordinal);
        Assert.Equal(0, _run.ConfigureCalls);
        Assert.Equal(string.Empty, _run.Output);
    }

    [Fact]
    public void A_run_that_stops_before_its_script_ends_fails()
    {
        // The wait needs 300 frames and the run stops at 10. No check has failed, but lines left
        // unplayed must not pass as success.
        var code = _run.Run("--headless", "--frames", "10", "--script", _run.WriteScript("wait 5"));

        Assert.Equal(ExitCodes.ScriptFailed, code);
        Assert.Contains("test-script.txt:1: wait 5: the run ended after 10 frames", _run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Dump_is_one_json_line_with_the_game_state()
    {
        Assert.Equal(ExitCodes.Success, _run.Script("click \"Play\"", "dump"));

        var line = Assert.Single(_run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using var dump = JsonDocument.Parse(line);
        var root = dump.RootElement;
        Assert.Equal("Tiny", root.GetProperty("scene").GetString());
        Assert.Equal(1, root.GetProperty("timeScale").GetDouble());
        Assert.Equal(1, root.GetProperty("listenerVolume").GetDouble());
        Assert.True(root.GetProperty("realTime").GetDouble() > 0);
        Assert.True(root.GetProperty("gameTime").GetDouble() > 0);
        // Parents come before their children. Locked is listed although it cannot be clicked,
        // since visible does not mean interactable, and Done is missing because it is still hidden
        // this soon after the click.
        var visible = root.GetProperty("visible").EnumerateArray().Select(v => v.GetString()!).ToArray();
        Assert.Equal<string>(["Canvas/Menu", "Canvas/Menu/Play", "Canvas/Menu/Locked"], visible);
        var prefs = root.GetProperty("prefs");
        Assert.Equal(1, prefs.GetProperty("Plays").GetInt32());
        // Read as a float because the value is stored as one: 0.7f and the double 0.7 are not
        // equal.
        Assert.Equal(0.7f, prefs.GetProperty("Volume").GetSingle());
        Assert.Equal(JsonValueKind.Array, root.GetProperty("events").ValueKind);
        Assert.Equal(JsonValueKind.Array, root.GetProperty("log").ValueKind);
    }
}
