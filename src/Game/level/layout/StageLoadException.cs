namespace CheckpointDrive.Game.Level;

/// <summary>A stage layout file that cannot be used; the message names the file, the stage and the field.</summary>
public sealed class StageLoadException : Exception
{
    /// <summary>Creates the error for one field of one file.</summary>
    public StageLoadException(string fileName, int? stage, string field, string problem)
        : base(Compose(fileName, stage, field, problem))
    {
        FileName = fileName;
        Stage = stage;
        Field = field;
    }

    /// <summary>Creates an error with a plain message.</summary>
    public StageLoadException()
        : this("?", null, "?", "unknown problem")
    {
    }

    /// <summary>Creates an error with a plain message.</summary>
    public StageLoadException(string message)
        : base(message)
    {
        FileName = "?";
        Field = "?";
    }

    /// <summary>Creates an error with a plain message and its cause.</summary>
    public StageLoadException(string message, Exception innerException)
        : base(message, innerException)
    {
        FileName = "?";
        Field = "?";
    }

    /// <summary>The layout file's name.</summary>
    public string FileName { get; }

    /// <summary>The stage number the file gives, when it could be read.</summary>
    public int? Stage { get; }

    /// <summary>The JSON path of the faulty field, such as "checkpoints[2].position".</summary>
    public string Field { get; }

    private static string Compose(string fileName, int? stage, string field, string problem) =>
        stage is { } number
            ? $"{fileName}: stage {number}: {field}: {problem}"
            : $"{fileName}: {field}: {problem}";
}
