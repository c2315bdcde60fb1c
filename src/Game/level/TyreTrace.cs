namespace CheckpointDrive.Game.Level;

/// <summary>What a tyre throws up and leaves behind.</summary>
public enum TyreTrace
{
    /// <summary>It grips, or is in the air: nothing.</summary>
    None,

    /// <summary>It slides on the road or something hard: rubber smoke and a dark mark.</summary>
    Smoke,

    /// <summary>It slides on the earth (grass, sand, a hill): a cloud of dust and no mark.</summary>
    Dust,
}
