using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes;

/// <summary>Moves its object to the vehicle being driven each time it is shown, so an effect plays around it.</summary>
internal sealed class FollowActiveVehicle : Component
{
    /// <summary>Metres above the vehicle.</summary>
    public float Height;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (CarCollision.OfDrivenVehicle(Game) is { } rules)
        {
            Transform.Position = rules.Transform.Position + new Vector3(0f, Height, 0f);
        }
    }
}
