using System.Runtime.CompilerServices;

namespace CheckpointDrive.Game.Level;

public sealed partial class CarCollision
{
    private static readonly ConditionalWeakTable<GameInstance, DrivenVehicleSeen> DrivenVehicles = [];

    /// <summary>The driven vehicle's rules as last found in a game, and the state of its components then.</summary>
    private sealed class DrivenVehicleSeen
    {
        public CarCollision? Rules;
        public int Version = -1;
    }
}
