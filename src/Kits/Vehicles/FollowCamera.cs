using System.Numerics;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.Physics;

namespace CheckpointDrive.Kits.Vehicles;

/// <summary>
/// Follows <see cref="Target"/> with a smooth chase view that never ends behind a wall (it casts a ray from
/// the target to where it wants to be and stops short of what the ray strikes), or with a view from
/// above for parking. The C key (or the pad's Select button) switches between the two. Put it on the
/// object that carries the camera.
/// </summary>
public sealed class FollowCamera : Component
{
    private SceneObject? _target;
    private RigidBody? _targetBody;
    private bool _snap = true;

    /// <summary>The object followed, or null to hold still.</summary>
    public SceneObject? Target
    {
        get => _target;
        set
        {
            if (_target == value)
            {
                return;
            }

            _target = value;
            _targetBody = value?.GetComponent<RigidBody>();
            _snap = true;
            if (FitsTargetSize)
            {
                FitTo(value);
            }
        }
    }

    /// <summary>The current view.</summary>
    public FollowView View { get; set; } = FollowView.Chase;

    /// <summary>Distance behind the target in the chase view, in metres.</summary>
    public float Distance { get; set; } = 7f;

    /// <summary>Height above the target in the chase view, in metres.</summary>
    public float Height { get; set; } = 2.8f;

    /// <summary>Height above the target's origin that the camera looks at and casts its wall ray from.</summary>
    public float LookHeight { get; set; } = 1.2f;

    /// <summary>Height above the target in the view from above, in metres.</summary>
    public float TopHeight { get; set; } = 20f;

    /// <summary>How quickly the camera catches up with its place (per second).</summary>
    public float PositionSharpness { get; set; } = 6f;

    /// <summary>How quickly the camera turns toward the target (per second).</summary>
    public float RotationSharpness { get; set; } = 10f;

    /// <summary>How far the camera keeps in front of a wall, in metres.</summary>
    public float WallMargin { get; set; } = 0.3f;

    /// <summary>Whether a new target sets the chase distance and heights from the size of its box collider.</summary>
    public bool FitsTargetSize { get; set; } = true;

    /// <summary>Extra distance behind the target, and extra height above it from above, at <see cref="FullSpeed"/>.</summary>
    public float SpeedPullBack { get; set; } = 2f;

    /// <summary>The target's speed (metres a second) at which the view has pulled back all the way.</summary>
    public float FullSpeed { get; set; } = 30f;

    /// <summary>Seconds of the target's travel the chase view looks ahead of it, so the road ahead stays in view.</summary>
    public float LookAhead { get; set; } = 0.25f;

    /// <summary>Whether the C key and the pad switch the view.</summary>
    public bool AcceptsInput { get; set; } = true;

    /// <summary>Whether the chase view looks behind the target (the look-back action held).</summary>
    public bool LookingBack { get; private set; }

    /// <summary>Whether a wall stood between the target and the wanted place in the last frame.</summary>
    public bool Blocked { get; private set; }

    /// <summary>Switches between the chase view and the view from above.</summary>
    public void ToggleView() => View = View == FollowView.Chase ? FollowView.Top : FollowView.Chase;

    /// <summary>Puts the camera straight at its place on the next frame, without easing.</summary>
    public void Snap() => _snap = true;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (AcceptsInput && Game.Input.Actions.Pressed(InputAction.Camera))
        {
            ToggleView();
        }

        if (_target is null || _target.IsDestroyed)
        {
            return;
        }

        var back = AcceptsInput && View == FollowView.Chase && Game.Input.Actions.Held(InputAction.LookBack);
        if (back != LookingBack)
        {
            // Straight to the other side: easing round would pass through the vehicle.
            LookingBack = back;
            _snap = true;
        }

        var dt = Game.Time.DeltaTime;
        var t = _target.Transform;
        var flat = t.Forward with { Y = 0f };
        flat = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        flat = LookingBack ? -flat : flat;
        var pivot = t.Position + (WorldAxes.Up * LookHeight);
        var velocity = _targetBody?.Velocity ?? Vector3.Zero;
        var pace = FullSpeed > 0f ? Math.Clamp(velocity.Length() / FullSpeed, 0f, 1f) : 0f;
        var wanted = View == FollowView.Chase
            ? t.Position - (flat * (Distance + (SpeedPullBack * pace))) + (WorldAxes.Up * Height)
            : t.Position + (flat * (TopHeight * 0.2f)) + (WorldAxes.Up * (TopHeight + (SpeedPullBack * 4f * pace))) - (flat * 0.01f);
        var position = _snap ? wanted : Vector3.Lerp(Transform.Position, wanted, Ease(PositionSharpness, dt));
        position = KeepInFront(pivot, position);
        Transform.Position = position;
        var ahead = (velocity with { Y = 0f }) * (LookingBack ? -LookAhead : LookAhead);
        var look = View == FollowView.Chase ? pivot + ahead - position : -WorldAxes.Up;
        if (look.LengthSquared() > 1e-6f)
        {
            var aim = Transform.LookRotation(look, View == FollowView.Chase ? WorldAxes.Up : flat);
            Transform.Rotation = _snap ? aim : Quaternion.Slerp(Transform.Rotation, aim, Ease(RotationSharpness, dt));
        }

        _snap = false;
    }

    /// <summary>
    /// Frames a target by its size: further back and higher for a long, tall vehicle, so that the road ahead
    /// shows over its roof. A target with no box collider keeps the current framing.
    /// </summary>
    public void FitTo(SceneObject? target)
    {
        if (target?.GetComponent<BoxCollider>() is not { } box)
        {
            return;
        }

        var length = MathF.Max(box.Size.Z, 1f);
        var top = MathF.Max(box.Center.Y + (box.Size.Y * 0.5f), 0.5f);
        Distance = Math.Clamp(length * 1.55f, 5f, 14f);
        Height = Math.Clamp((top * 1.3f) + 0.8f, 2.4f, 7f);
        LookHeight = top * 0.75f;
        TopHeight = Math.Clamp(length * 5f, 20f, 34f);
    }

    private static float Ease(float sharpness, float dt) => 1f - MathF.Exp(-MathF.Max(0f, sharpness) * dt);

    private Vector3 KeepInFront(Vector3 pivot, Vector3 position)
    {
        var toCamera = position - pivot;
        var distance = toCamera.Length();
        Blocked = false;
        if (distance < 1e-3f)
        {
            return position;
        }

        var direction = toCamera / distance;
        if (!Game.Physics.Raycast(pivot, direction, distance + WallMargin, out var hit, ignore: _targetBody))
        {
            return position;
        }

        Blocked = true;
        return pivot + (direction * MathF.Max(0f, hit.Distance - WallMargin));
    }
}
