using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Scripting;

/// <summary>Reads a script: one command a line, blank lines and '#' comments ignored.</summary>
internal static class ScriptParser
{
    /// <summary>Parses script text; throws <see cref="ScriptParseException"/> naming the source and line.</summary>
    public static Script Parse(string source, string text, ScriptCommandRegistry commands)
    {
        var lines = new List<ScriptLine>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.TrimEnd('\r');
            try
            {
                var tokens = ScriptTokenizer.Split(line);
                if (tokens.Count == 0)
                {
                    continue;
                }

                if (tokens[0].Quoted)
                {
                    throw new ScriptParseException("a line must start with a command name");
                }

                var step = commands.Parse(tokens[0].Text, tokens.GetRange(1, tokens.Count - 1));
                lines.Add(new ScriptLine(number, line.Trim(), step));
            }
            catch (ScriptParseException e)
            {
                throw new ScriptParseException($"{source}:{number}: {e.Message}");
            }
        }

        return new Script(source, lines);
    }

    /// <summary>Reads and parses a script file; a missing or unreadable file is a parse error naming it.</summary>
    public static Script Load(string path, ScriptCommandRegistry commands)
    {
        string text;
        try
        {
            text = RegularFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptParseException($"{path}: cannot read the script: {e.Message}");
        }

        return Parse(path, text, commands);
    }
}
