using System.Numerics;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>A follow camera for the stand-in vehicles: stays behind and above its target, looking at it.</summary>
public sealed class StandInFollowCamera : Component
{
    /// <summary>What the camera follows, or null to stay put.</summary>
    public Transform? Target { get; set; }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (Target is null)
        {
            return;
        }

        var behind = Target.Forward;
        behind.Y = 0f;
        behind = behind.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(behind);
        Transform.Position = Target.Position - (behind * 7.5f) + new Vector3(0f, 3.2f, 0f);
        Transform.LookAt(Target.Position + new Vector3(0f, 1f, 0f));
    }
}
