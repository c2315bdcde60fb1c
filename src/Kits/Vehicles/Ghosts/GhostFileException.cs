namespace CheckpointDrive.Kits.Vehicles.Ghosts;

/// <summary>A ghost file that cannot be read: too short, not a ghost, of an unknown version, or damaged.</summary>
public sealed class GhostFileException : Exception
{
    /// <summary>A file that cannot be read, and why.</summary>
    public GhostFileException(string message)
        : base(message)
    {
    }

    /// <summary>A file that cannot be read, and why, with the error that said so.</summary>
    public GhostFileException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>A file that cannot be read.</summary>
    public GhostFileException()
        : base("not a ghost file")
    {
    }
}
