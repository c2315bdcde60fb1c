namespace CheckpointDrive.Game.Records;

/// <summary>A checkpoint passed in the run being driven, against the same checkpoint in the stage's best run.</summary>
/// <param name="Checkpoint">The checkpoint's number in the stage, from 1.</param>
/// <param name="Seconds">Game seconds from START to it.</param>
/// <param name="GapToBest">Seconds behind (positive, red) or ahead of (negative, green) the best run there; null with no best run.</param>
public readonly record struct CheckpointSplit(int Checkpoint, double Seconds, double? GapToBest)
{
    /// <summary>Whether the run is ahead of the best at this checkpoint (shown green; red when behind).</summary>
    public bool Ahead => GapToBest < 0;
}
