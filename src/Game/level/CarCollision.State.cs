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
        // By index: the fireworks ask at the finish, and an enumerator over the read-only list would allocate.
        var all = game.Lifecycle.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is CarCollision rules && !rules.IsDestroyed && rules.Object.ActiveInHierarchy)
            {
                return rules;
            }
        }

        return null;
    }
}
