namespace CheckpointDrive.Game.Boot;

/// <summary>The short sounds the game makes in code.</summary>
public enum SoundEffect
{
    /// <summary>Three short beeps a second apart and a long higher one: the get-ready count.</summary>
    CountdownBeeps,

    /// <summary>A bright two-note chime for a checkpoint.</summary>
    CheckpointChime,

    /// <summary>A rising brass-like fanfare for the finish.</summary>
    FinishFanfare,

    /// <summary>A firework's pop followed by crackle.</summary>
    Firework,

    /// <summary>A splash of water.</summary>
    WaterSplash,

    /// <summary>A short button click.</summary>
    ButtonClick,

    /// <summary>A falling "wah wah" for a lost level.</summary>
    Fail,

    /// <summary>A cash register's "ka-ching".</summary>
    Cash,
}
