namespace CheckpointDrive.Game.Level;

/// <summary>The steering-mode switch's cross-scene state.</summary>
public sealed partial class ChangeControl : Component
{
    /// <summary>The steering mode to apply on the next switch, 0..2.</summary>
    public static int ChangeControll = 1;

    internal static void ResetSharedState() => ChangeControll = 1;
}
