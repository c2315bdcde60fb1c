namespace CheckpointDrive.Game.Level;

/// <summary>The vehicle trigger rules' cross-scene state.</summary>
public sealed partial class CarCollision : Component
{
    /// <summary>Index, in the vehicle's checkpoint list, of the checkpoint to reach next; kept across scene loads.</summary>
    public static int n;

    internal static void ResetSharedState() => n = 0;
}
