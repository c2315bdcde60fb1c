namespace CheckpointDrive.Scripting;

/// <summary>One word of a script line; quoted words keep their spaces and are marked as quoted.</summary>
internal readonly record struct ScriptToken(string Text, bool Quoted);
