namespace CheckpointDrive.Game.Level;

/// <summary>The two kinds of stage: a route through checkpoints, or a parking manoeuvre.</summary>
public enum StageMode
{
    /// <summary>Stages 1..15: drive through the checkpoints to the finish gate.</summary>
    Career,

    /// <summary>Stages 16..30: park in the marked spot.</summary>
    Parking,
}
