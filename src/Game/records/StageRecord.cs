namespace CheckpointDrive.Game.Records;

/// <summary>The best a player has done on one stage.</summary>
public sealed record StageRecord
{
    /// <summary>The stage, 1..30.</summary>
    public required int Stage { get; init; }

    /// <summary>The best time in game seconds from START to the finish.</summary>
    public required double BestSeconds { get; init; }

    /// <summary>The day of the best time.</summary>
    public required DateOnly Date { get; init; }

    /// <summary>The garage vehicle (1..8) of the best time.</summary>
    public required int Vehicle { get; init; }

    /// <summary>Game seconds from START to each checkpoint in the best run.</summary>
    public IReadOnlyList<double> Splits { get; init; } = [];

    /// <summary>The most parking stars earned on the stage (0 before any, or off a parking stage).</summary>
    public int ParkingStars { get; init; }
}
