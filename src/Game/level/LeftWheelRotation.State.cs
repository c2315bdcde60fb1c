namespace CheckpointDrive.Game.Level;

/// <summary>The wheel effects' cross-scene state.</summary>
public sealed partial class LeftWheelRotation : Component
{
    /// <summary>1 while the on-screen drive pedal is held.</summary>
    public static int ButtonClicked;

    internal static void ResetSharedState() => ButtonClicked = 0;
}
