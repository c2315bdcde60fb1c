namespace CheckpointDrive.Cli;

/// <summary>A measured frame whose work allocated on the game's thread.</summary>
/// <param name="Index">The frame's place among the measured frames, from 0.</param>
/// <param name="Seconds">Seconds from the first measured frame to this one's start.</param>
/// <param name="Bytes">What the game's thread allocated in it.</param>
internal readonly record struct AllocatingFrame(int Index, double Seconds, long Bytes);
