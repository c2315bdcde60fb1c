using System.Numerics;
using CheckpointDrive.Kits.Vehicles.Ghosts;

namespace CheckpointDrive.Game.Records;

public sealed partial class ReplayDirector
{
    private const float ChaseDistance = 7.5f;
    private const float ChaseHeight = 3f;
    private const float TopHeight = 34f;
    private const float OrbitRadius = 9f;
    private const float OrbitDegreesPerSecond = 24f;
    private const float TracksideSpacingSeconds = 5f;
    private const float TracksideOffset = 9f;
    private const float FollowSharpness = 6f;
    private float _orbitDegrees;

    private void PlaceCamera(bool snap)
    {
        if (Camera is null || Track is null || _player is null)
        {
            return;
        }

        var pose = Track.PoseAt(Cursor);
        var target = pose.Position + new Vector3(0f, 1f, 0f);
        var heading = Heading(pose);
        var dt = Game.Time.RealDeltaTime;
        _orbitDegrees = (_orbitDegrees + (OrbitDegreesPerSecond * dt * (Paused ? 0f : Speed))) % 360f;
        var wanted = View switch
        {
            ReplayView.Top => target + new Vector3(0f, TopHeight, -0.01f),
            ReplayView.Orbit => target + Orbit(_orbitDegrees),
            ReplayView.Trackside => TracksideSpot(),
            _ => target - (heading * ChaseDistance) + new Vector3(0f, ChaseHeight, 0f),
        };
        var transform = Camera.Transform;
        // The chase view trails a little, as a camera on a crane would; the others hold their spot.
        var blend = snap || View != ReplayView.Chase ? 1f : 1f - MathF.Exp(-FollowSharpness * dt);
        transform.Position = Vector3.Lerp(transform.Position, wanted, blend);
        transform.LookAt(target, View == ReplayView.Top ? new Vector3(heading.X, 0f, heading.Z) : WorldAxes.Up);
    }

    // The trackside cameras stand every few seconds of the run, to the side of where the vehicle was: the
    // one the vehicle is passing watches it.
    private Vector3 TracksideSpot()
    {
        var spacing = Math.Max(1, (int)(TracksideSpacingSeconds / Track!.StepSeconds));
        var index = (int)Math.Floor(Cursor / spacing) * spacing;
        var spot = Track.Poses[Math.Min(index + (spacing / 2), Track.Count - 1)];
        var heading = Heading(spot);
        var side = new Vector3(heading.Z, 0f, -heading.X);
        return spot.Position + (side * TracksideOffset) + new Vector3(0f, 2.5f, 0f);
    }

    private static Vector3 Orbit(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians) * OrbitRadius, 3.5f, MathF.Cos(radians) * OrbitRadius);
    }

    // Level: a vehicle rolling or pitching should not tip the camera with it.
    private static Vector3 Heading(GhostPose pose)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, pose.Rotation);
        var level = new Vector3(forward.X, 0f, forward.Z);
        return level.LengthSquared() > 1e-6f ? Vector3.Normalize(level) : Vector3.UnitZ;
    }
}
