namespace CheckpointDrive.Engine;

/// <summary>Thrown when game state is touched from a thread other than the main thread.</summary>
public sealed class ThreadAffinityException(string message) : InvalidOperationException(message);
