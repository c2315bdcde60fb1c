/*
 * Builds the table that turns each command line into a step object. ScriptParser calls these
 * parsers for the whole script before any step runs, so a bad argument on the last line stops the
 * script from starting. Each parser calls Expect first and only then reads words by position. The
 * one-line entries get that order from C# evaluating arguments left to right, as "hold" does when
 * it checks the count before reading SECONDS.
 */
using CheckpointDrive.Scripting.Commands;

namespace CheckpointDrive.Scripting;

/// <summary>The script commands every build knows.</summary>
internal static class StandardCommands
{
    /// <summary>A registry holding the standard commands.</summary>
    public static ScriptCommandRegistry CreateRegistry() => AddTo(new ScriptCommandRegistry());

    /// <summary>Adds the standard commands to a registry.</summary>
    public static ScriptCommandRegistry AddTo(ScriptCommandRegistry registry) => registry
        .Add("wait", "wait SECONDS", a => new WaitStep(a.Expect(1, 1, "wait SECONDS").Seconds(0, "SECONDS")))
        .Add("wait-until", "wait-until PATH [TIMEOUT]", ParseWaitUntil)
        .Add("click", "click PATH|\"LABEL\"", a => new ClickStep(a.Expect(1, 1, "click PATH|\"LABEL\"").Text(0), a.IsQuoted(0)))
        .Add("press", "press KEY", a => new PressStep(a.Expect(1, 1, "press KEY").Key(0)))
        .Add("hold", "hold KEY SECONDS", a => new HoldStep(a.Expect(2, 2, "hold KEY SECONDS").Key(0), a.Seconds(1, "SECONDS")))
        .Add("pad", "pad BUTTON|AXIS[+|-] [SECONDS]", ParsePad)
        .Add("drag", "drag X1 Y1 X2 Y2 SECONDS", ParseDrag)
        .Add("wheel", "wheel NOTCHES", a => new WheelStep(a.Expect(1, 1, "wheel NOTCHES").Number(0, "NOTCHES")))
        .Add("resize", "resize WIDTH HEIGHT", ParseResize)
        .Add("focus", "focus on|off", ParseFocus)
        .Add("expect-visible", "expect-visible PATH", a => new ExpectVisibleStep(a.Expect(1, 1, "expect-visible PATH").Text(0), visible: true))
        .Add("expect-hidden", "expect-hidden PATH", a => new ExpectVisibleStep(a.Expect(1, 1, "expect-hidden PATH").Text(0), visible: false))
        .Add("expect-text", "expect-text PATH \"TEXT\"", a => new ExpectTextStep(a.Expect(2, 2, "expect-text PATH \"TEXT\"").Text(0), a.QuotedText(1, "TEXT")))
        .Add("expect-pref", "expect-pref KEY VALUE", ParseExpectPref)
        .Add("expect-log", "expect-log \"TEXT\"", a => new ExpectLogStep(a.Expect(1, 1, "expect-log \"TEXT\"").QuotedText(0, "TEXT")))
        .Add("expect-scene", "expect-scene NAME", a => new ExpectSceneStep(a.Expect(1, 1, "expect-scene NAME").Text(0)))
        .Add("screenshot", "screenshot FILE", a => new ScreenshotStep(a.Expect(1, 1, "screenshot FILE").Text(0)))
        .Add("dump", "dump", a => { a.Expect(0, 0, "dump"); return new DumpStep(); })
        .Add("quit", "quit", a => { a.Expect(0, 0, "quit"); return new QuitStep(); });

    private static WaitUntilStep ParseWaitUntil(ScriptArgs a)
    {
        // Must come before any read by position: a missing word would otherwise raise an index
        // error, which the parser does not catch and label with the script's line number.
        a.Expect(1, 2, "wait-until PATH [TIMEOUT]");
        // The count decides whether the optional second word is read, so "wait-until Menu" gets
        // the default and "wait-until Menu 5" gets 5 seconds.
        var timeout = a.Count == 2 ? a.Seconds(1, "TIMEOUT") : WaitUntilStep.DefaultTimeout;
        return new WaitUntilStep(a.Text(0), timeout);
    }

    private static PadStep ParsePad(ScriptArgs a)
    {
        a.Expect(1, 2, "pad BUTTON|AXIS[+|-] [SECONDS]");
        // Without SECONDS the step is given 0.
        var seconds = a.Count == 2 ? a.Seconds(1, "SECONDS") : 0;
        // A button name is tried before an axis. "LeftY-" becomes the axis LeftY with value -1,
        // while "LeftY" and "LeftY+" both give +1.
        return PadInput.TryParse(a.Text(0), out var input)
            ? new PadStep(input, seconds)
            : throw new ScriptParseException($"pad: unknown pad button or axis '{a.Text(0)}'");
    }

    private static DragStep ParseDrag(ScriptArgs a)
    {
        a.Expect(5, 5, "drag X1 Y1 X2 Y2 SECONDS");
        // Coordinates may be negative or fractional; only text that is not a finite number is
        // refused.
        var from = new Vector2(a.Number(0, "X1"), a.Number(1, "Y1"));
        var to = new Vector2(a.Number(2, "X2"), a.Number(3, "Y2"));
        return new DragStep(from, to, a.Seconds(4, "SECONDS"));
    }

    private static ResizeStep ParseResize(ScriptArgs a)
    {
        a.Expect(2, 2, "resize WIDTH HEIGHT");
        // The limits are inclusive, so a width of 320 passes and 319 is a parse error. Signs and
        // decimal points are refused too.
        return new ResizeStep(a.WholeNumber(0, "WIDTH", 320, 16384), a.WholeNumber(1, "HEIGHT", 200, 16384));
    }

    private static FocusStep ParseFocus(ScriptArgs a)
    {
        a.Expect(1, 1, "focus on|off");
        // The match is case-sensitive: "On" ends up in the error branch.
        return a.Text(0) switch
        {
            "on" => new FocusStep(focused: true),
            "off" => new FocusStep(focused: false),
            var other => throw new ScriptParseException($"focus: '{other}' is neither on nor off"),
        };
    }

    private static ExpectPrefStep ParseExpectPref(ScriptArgs a)
    {
        a.Expect(2, 2, "expect-pref KEY VALUE");
        // VALUE is passed both as written and as a number, so "0.50" arrives as that text and as
        // 0.5. Reading the number here also makes a non-numeric value fail while the script is
        // parsed.
        return new ExpectPrefStep(a.Text(0), a.Text(1), a.Number(1, "VALUE"));
    }
}
