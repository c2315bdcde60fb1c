using System.Numerics;
using CheckpointDrive.Engine.Physics;

namespace CheckpointDrive.Kits.Vehicles;

public sealed partial class VehicleController
{
    private const float ScrapeReach = 0.15f;
    private const float MostWallNormalY = 0.6f;
    private BoxCollider? _chassis;

    /// <summary>
    /// The speed, in metres a second, at which the body slides along something upright it touches at a side or
    /// its nose (a barrier, a wall, a parked car) in the last physics step; 0 while it touches nothing.
    /// </summary>
    public float ScrapeSpeed { get; private set; }

    /// <summary>Where the body touched what it scrapes along in the last physics step (valid while <see cref="ScrapeSpeed"/> is above 0).</summary>
    public Vector3 ScrapePoint { get; private set; }

    // Rays just past the body's sides at its front and rear quarters, and past its nose; ground and slopes
    // under it are not walls, so a hit must face mostly sideways.
    private void FeelSides()
    {
        ScrapeSpeed = 0f;
        _chassis ??= GetComponent<BoxCollider>();
        if (_chassis is null || _body is null || _body.Velocity.LengthSquared() < 1f)
        {
            return;
        }

        var half = _chassis.Size * 0.5f;
        var middle = Transform.TransformPoint(_chassis.Center);
        var right = Transform.Right;
        var forward = Transform.Forward;
        var quarter = forward * (half.Z * 0.5f);
        var touching = Touches(middle + quarter, right, half.X, out var point) || Touches(middle - quarter, right, half.X, out point)
            || Touches(middle + quarter, -right, half.X, out point) || Touches(middle - quarter, -right, half.X, out point)
            || Touches(middle, forward, half.Z, out point);
        if (touching)
        {
            ScrapeSpeed = _body.Velocity.Length();
            ScrapePoint = point;
        }
    }

    private bool Touches(Vector3 from, Vector3 direction, float half, out Vector3 point)
    {
        var touches = Game.Physics.Raycast(from, direction, half + ScrapeReach, out var hit, ignore: _body) && MathF.Abs(hit.Normal.Y) < MostWallNormalY;
        point = hit.Point;
        return touches;
    }
}
