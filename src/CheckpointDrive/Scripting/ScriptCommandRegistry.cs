namespace CheckpointDrive.Scripting;

/// <summary>
/// The script commands by name: each turns its arguments into a step, or throws a
/// <see cref="ScriptParseException"/>. New commands ("autopilot on|off") are added here by name.
/// </summary>
internal sealed class ScriptCommandRegistry
{
    private readonly Dictionary<string, (string Usage, Func<ScriptArgs, ScriptStep> Parse)> _commands = new(StringComparer.Ordinal);

    /// <summary>The command names, in the order they were added.</summary>
    public IReadOnlyList<string> Names => [.. _commands.Keys];

    /// <summary>Adds a command; a second command of the same name replaces the first.</summary>
    public ScriptCommandRegistry Add(string name, string usage, Func<ScriptArgs, ScriptStep> parse)
    {
        _commands[name] = (usage, parse);
        return this;
    }

    /// <summary>The usage line of a command ("wait SECONDS"), or null.</summary>
    public string? UsageOf(string name) => _commands.TryGetValue(name, out var c) ? c.Usage : null;

    /// <summary>Builds the step of one command line.</summary>
    public ScriptStep Parse(string name, IReadOnlyList<ScriptToken> args)
    {
        if (!_commands.TryGetValue(name, out var command))
        {
            throw new ScriptParseException($"unknown command '{name}'");
        }

        return command.Parse(new ScriptArgs(name, args));
    }
}
