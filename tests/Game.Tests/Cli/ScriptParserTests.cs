/*
 * Checks the script parser alone: text goes in with a file name and a registry of commands, and
 * numbered steps or a ScriptParseException come out. No game is started and no step is run, so
 * these cases cover only how a line is read. What the steps do when played is tested with real
 * runs in ScriptRunTests.
 */
using CheckpointDrive.Scripting;
using CheckpointDrive.Scripting.Commands;

namespace CheckpointDrive.Game.Tests.Cli;

public sealed class ScriptParserTests
{
    /// <summary>
    /// Built once and shared by the cases, so a test that adds a command has to make a registry of
    /// its own.
    /// </summary>
    private static readonly ScriptCommandRegistry Commands = StandardCommands.CreateRegistry();

    /// <summary>
    /// A # starts a comment, as after "Play now", but is plain text inside quotes. The
    /// expect-visible and expect-hidden commands share one step type.
    /// </summary>
    [Theory]
    [InlineData("wait 1.5", typeof(WaitStep))]
    [InlineData("wait-until Canvas/Done", typeof(WaitUntilStep))]
    [InlineData("wait-until Canvas/Done 3", typeof(WaitUntilStep))]
    [InlineData("click Canvas/Menu/Play", typeof(ClickStep))]
    [InlineData("click \"Play now\"  # by label", typeof(ClickStep))]
    [InlineData("press Space", typeof(PressStep))]
    [InlineData("press esc", typeof(PressStep))]
    [InlineData("press 5", typeof(PressStep))]
    [InlineData("hold Left 0.5", typeof(HoldStep))]
    [InlineData("pad South", typeof(PadStep))]
    [InlineData("pad dpaddown 0.5", typeof(PadStep))]
    [InlineData("pad LeftX-", typeof(PadStep))]
    [InlineData("drag 10 20 300.5 400 0.25", typeof(DragStep))]
    [InlineData("resize 800 600", typeof(ResizeStep))]
    [InlineData("focus off", typeof(FocusStep))]
    [InlineData("expect-visible Canvas", typeof(ExpectVisibleStep))]
    [InlineData("expect-hidden Canvas/Done", typeof(ExpectVisibleStep))]
    [InlineData("expect-text Canvas/Menu/Score \"30 # not a comment\"", typeof(ExpectTextStep))]
    [InlineData("expect-pref Music_Volume 0.7", typeof(ExpectPrefStep))]
    [InlineData("expect-scene Menu", typeof(ExpectSceneStep))]
    [InlineData("screenshot out.png", typeof(ScreenshotStep))]
    [InlineData("dump", typeof(DumpStep))]
    [InlineData("  quit  ", typeof(QuitStep))]
    public void Good_lines_become_their_steps(string line, Type step)
    {
        var script = ScriptParser.Parse("s.txt", "# header\n\n" + line + "\r\n", Commands);

        var only = Assert.Single(script.Lines);
        // IsType wants the exact type, but the values the step was given are not looked at.
        Assert.IsType(step, only.Step);
        Assert.Equal(3, only.Number);
    }

    /// <summary>
    /// Several cases sit just beside a good one: "press 5" names a key and "press 12" does not,
    /// "LeftX-" may carry a sign and "South+" may not, and 60.5 is neither whole nor within the
    /// range for a height.
    /// </summary>
    [Theory]
    [InlineData("clik Play", "unknown command 'clik'")]
    [InlineData("wait", "wait takes 1 argument")]
    [InlineData("wait -1", "SECONDS must be a number of zero or more, got '-1'")]
    [InlineData("wait soon", "got 'soon'")]
    [InlineData("wait-until A 1 2", "wait-until takes 1 to 2 arguments")]
    [InlineData("press Banana", "unknown key 'Banana'")]
    [InlineData("press None", "unknown key 'None'")]
    [InlineData("press 12", "unknown key '12'")]
    [InlineData("hold Space", "hold takes 2 arguments")]
    [InlineData("pad Bumper", "unknown pad button or axis 'Bumper'")]
    [InlineData("pad 3", "unknown pad button or axis '3'")]
    [InlineData("pad South+", "unknown pad button or axis 'South+'")]
    [InlineData("pad", "pad takes 1 to 2 arguments")]
    [InlineData("drag 1 2 3 x 1", "Y2 must be a number")]
    [InlineData("resize 800", "resize takes 2 arguments")]
    [InlineData("resize 100 600", "WIDTH must be a whole number from 320 to 16384, got '100'")]
    [InlineData("resize 800 60.5", "HEIGHT must be a whole number from 200 to 16384, got '60.5'")]
    [InlineData("focus away", "focus: 'away' is neither on nor off")]
    [InlineData("expect-text Score 30", "TEXT must be in double quotes")]
    [InlineData("expect-text Score \"30", "a quoted text is not closed")]
    [InlineData("expect-pref Cash lots", "VALUE must be a number")]
    [InlineData("dump now", "dump takes no arguments")]
    [InlineData("\"click\" Play", "must start with a command name")]
    public void Bad_lines_name_the_file_the_line_and_the_fault(string line, string reason)
    {
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("s.txt", "dump\n" + line, Commands));

        Assert.StartsWith("s.txt:2: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Registered_commands_extend_the_language()
    {
        // Add returns the registry, so the result can go straight to the parser. The new command
        // borrows QuitStep, because the test needs only a step type it can recognise afterwards.
        var commands = StandardCommands.CreateRegistry().Add("autopilot", "autopilot on|off", a => new QuitStep());

        var script = ScriptParser.Parse("s.txt", "autopilot on", commands);

        Assert.IsType<QuitStep>(Assert.Single(script.Lines).Step);
    }
}
