using System.Globalization;
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Scripting;

/// <summary>The words after a command's name, with readers that throw a <see cref="ScriptParseException"/> naming what is wrong.</summary>
internal sealed class ScriptArgs(string command, IReadOnlyList<ScriptToken> tokens)
{
    /// <summary>The command's name.</summary>
    public string Command { get; } = command;

    /// <summary>How many words follow the command.</summary>
    public int Count => tokens.Count;

    /// <summary>Checks the number of words.</summary>
    public ScriptArgs Expect(int min, int max, string usage)
    {
        if (tokens.Count < min || tokens.Count > max)
        {
            throw new ScriptParseException($"{Command} takes {Describe(min, max)}: {usage}");
        }

        return this;
    }

    /// <summary>The word at a position.</summary>
    public string Text(int index) => tokens[index].Text;

    /// <summary>Whether the word at a position was written in double quotes.</summary>
    public bool IsQuoted(int index) => tokens[index].Quoted;

    /// <summary>A word that must be in double quotes.</summary>
    public string QuotedText(int index, string what)
    {
        if (!tokens[index].Quoted)
        {
            throw new ScriptParseException($"{Command}: {what} must be in double quotes, got {tokens[index].Text}");
        }

        return tokens[index].Text;
    }

    /// <summary>A finite number of zero or more.</summary>
    public double Seconds(int index, string what)
    {
        var text = tokens[index].Text;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value) || value < 0)
        {
            throw new ScriptParseException($"{Command}: {what} must be a number of zero or more, got '{text}'");
        }

        return value;
    }

    /// <summary>A finite number.</summary>
    public float Number(int index, string what)
    {
        var text = tokens[index].Text;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw new ScriptParseException($"{Command}: {what} must be a number, got '{text}'");
        }

        return value;
    }

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public int WholeNumber(int index, string what, int least, int most)
    {
        var text = tokens[index].Text;
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < least || value > most)
        {
            throw new ScriptParseException($"{Command}: {what} must be a whole number from {least} to {most}, got '{text}'");
        }

        return value;
    }

    /// <summary>A key name ("Space", "A", "Escape", "5").</summary>
    public Key Key(int index)
    {
        var text = tokens[index].Text;
        return KeyNames.TryParse(text, out var key)
            ? key
            : throw new ScriptParseException($"{Command}: unknown key '{text}'");
    }

    private static string Describe(int min, int max) => (min, max) switch
    {
        (0, 0) => "no arguments",
        _ when min == max => $"{min} argument{(min == 1 ? string.Empty : "s")}",
        _ => $"{min} to {max} arguments",
    };
}
