using System.Runtime.CompilerServices;

namespace CheckpointDrive.Game.Level;

public sealed partial class CarCollision
{
    private static readonly ConditionalWeakTable<GameInstance, DrivenVehicleSeen> DrivenVehicles = [];

    /// <summary>The driven vehicle's rules as last found in a game, and the state of its components then.</summary>
    private sealed class DrivenVehicleSeen
    {
        // Held weakly: the table lives as long as the game, and a strong hold kept a reloaded scene's old
        // vehicle, and through it the whole old scene, alive until the next ask.
        public readonly WeakReference<CarCollision?> Rules = new(null);
        public int Version = -1;
    }
}
