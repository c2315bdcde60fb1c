namespace CheckpointDrive.Scripting;

/// <summary>A parsed script line: its number in the file, its text and the step it runs.</summary>
internal sealed record ScriptLine(int Number, string Text, ScriptStep Step);
