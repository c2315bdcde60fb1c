namespace CheckpointDrive.Scripting;

/// <summary>A script line that cannot be understood; the message says what is wrong with it.</summary>
internal sealed class ScriptParseException(string message) : Exception(message);
