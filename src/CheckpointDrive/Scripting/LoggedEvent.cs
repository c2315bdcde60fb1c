namespace CheckpointDrive.Scripting;

/// <summary>One sent analytics event: which sink took it, its name and the real seconds since start.</summary>
internal readonly record struct LoggedEvent(string Sink, string Name, double Time);
