namespace CheckpointDrive.Game.Level;

/// <summary>The level countdown's cross-scene state.</summary>
public sealed partial class Timer : Component
{
    /// <summary>1 while a time-is-up signal is pending.</summary>
    public static int GameOverChecker;

    internal static void ResetSharedState() => GameOverChecker = 0;
}
