using CheckpointDrive.Engine.Physics;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Keeps the finish camera's view clear of what stands around the vehicle. The orbit object above it circles
/// the vehicle as the level's rules turn it; this view, a child of that object, sits where the orbit is unless
/// a wall, a parked car or the ground lies between the vehicle and the orbit: then it comes in to just short
/// of it and rises a little, looking at the vehicle all the while. The orbit itself keeps its path and radius.
/// </summary>
public sealed class OrbitClearance : Component
{
    /// <summary>How far the view keeps in front of what it would otherwise be inside, in metres.</summary>
    public const float Margin = 0.6f;

    /// <summary>Nearest the view comes to the vehicle's middle, in metres.</summary>
    public const float Nearest = 2.5f;

    /// <summary>Height above the vehicle's origin that the orbit looks at.</summary>
    public float LookHeight = 1f;

    /// <summary>Whether something stood in the orbit's way in the last frame.</summary>
    public bool Blocked { get; private set; }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var orbit = Object.Parent;
        var vehicle = orbit?.Parent;
        if (orbit is null || vehicle is null)
        {
            return;
        }

        var pivot = vehicle.Transform.Position + (WorldAxes.Up * LookHeight);
        var toOrbit = orbit.Transform.Position - pivot;
        var distance = toOrbit.Length();
        if (distance < 1e-3f)
        {
            return;
        }

        var direction = toOrbit / distance;
        var body = vehicle.GetComponent<RigidBody>();
        Blocked = Game.Physics.Raycast(pivot, direction, distance + Margin, out var hit, ignore: body);
        if (!Blocked)
        {
            Transform.Position = orbit.Transform.Position;
            Transform.Rotation = orbit.Transform.Rotation;
            return;
        }

        var clear = MathF.Max(MathF.Min(Nearest, distance), hit.Distance - Margin);
        var position = pivot + (direction * clear) + (WorldAxes.Up * ((distance - clear) * 0.3f));
        Transform.Position = position;
        Transform.Rotation = Transform.LookRotation(pivot - position, WorldAxes.Up);
    }
}
