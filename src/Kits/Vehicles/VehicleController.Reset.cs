using System.Numerics;

namespace CheckpointDrive.Kits.Vehicles;

public sealed partial class VehicleController
{
    private const float ResetProbeHeight = 4f;
    private const float ResetClearance = 0.25f;

    /// <summary>
    /// Puts the vehicle back on its wheels where it stands: on the ground below it, level, facing the way
    /// it faced, at rest.
    /// </summary>
    public void ResetUpright()
    {
        if (_body is null)
        {
            return;
        }

        var position = Transform.Position;
        var heading = Transform.Forward;
        heading.Y = 0f;
        if (heading.LengthSquared() < 1e-4f)
        {
            heading = Transform.Up;
            heading.Y = 0f;
        }

        var yaw = heading.LengthSquared() < 1e-4f ? 0f : MathF.Atan2(heading.X, heading.Z);
        var ground = position.Y;
        if (Game.Physics.Raycast(position + (WorldAxes.Up * ResetProbeHeight), -WorldAxes.Up, ResetProbeHeight * 2f, out var hit, ignore: _body))
        {
            ground = hit.Point.Y;
        }

        var wasKinematic = _body.IsKinematic;
        _body.Teleport(new Vector3(position.X, ground + ResetClearance, position.Z), Quaternion.CreateFromAxisAngle(WorldAxes.Up, yaw));
        _keySteer = 0f;
        _body.IsKinematic = wasKinematic;
    }
}
