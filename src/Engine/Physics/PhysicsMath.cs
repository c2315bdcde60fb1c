using System.Numerics;
using Jitter2.LinearMath;

namespace CheckpointDrive.Engine.Physics;

/// <summary>Conversions between the engine's vectors and the physics library's.</summary>
internal static class PhysicsMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsNearlyIdentity(Quaternion q) => MathF.Abs(q.W) > 0.999999f;

    /// <summary>Converts a per-second damping rate into the per-step factor the solver applies.</summary>
    public static float StepDamping(float perSecond, float dt) =>
        perSecond <= 0f ? 0f : Math.Clamp(1f - (1f / (1f + (perSecond * dt))), 0f, 1f);
}
