namespace CheckpointDrive.Game.Level;

/// <summary>The vehicle trigger rules' cross-scene state.</summary>
public sealed partial class CarCollision : Component
{
    /// <summary>Index, in the vehicle's checkpoint list, of the checkpoint to reach next; kept across scene loads.</summary>
    public static int n;

    internal static void ResetSharedState() => n = 0;

    /// <summary>The trigger rules of the vehicle being driven (the one active vehicle), or null.</summary>
    public static CarCollision? OfDrivenVehicle(GameInstance game)
    {
        foreach (var component in game.Lifecycle.All)
        {
            if (component is CarCollision rules && !rules.IsDestroyed && rules.Object.ActiveInHierarchy)
            {
                return rules;
            }
        }

        return null;
    }
}
