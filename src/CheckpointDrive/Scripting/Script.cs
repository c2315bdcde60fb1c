namespace CheckpointDrive.Scripting;

/// <summary>A parsed script: where it came from and its command lines in order.</summary>
internal sealed record Script(string Source, IReadOnlyList<ScriptLine> Lines);
