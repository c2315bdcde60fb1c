using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Marks a point of the level with a solid sphere of radius 0.5 in <see cref="col"/>, drawn only while the
/// debug view (F4) is on; normal play never shows it.
/// </summary>
public sealed class Gizmo_Node : Component
{
    /// <summary>The marker's colour.</summary>
    public Color col = new(1f, 0f, 1f);

    private MeshRenderer? _sphere;

    /// <summary>Whether the marker is drawn this frame.</summary>
    public bool IsDrawn => _sphere is { IsActiveAndEnabled: true };

    /// <inheritdoc />
    protected override void OnStart()
    {
        var child = Object.CreateChild("GizmoSphere");
        var scale = Transform.LossyScale;
        child.Transform.LocalScale = new Vector3(SafeInverse(scale.X), SafeInverse(scale.Y), SafeInverse(scale.Z));
        _sphere = child.AddComponent<MeshRenderer>();
        _sphere.Mesh = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 12, 8, Color.White).Build("Gizmo_Node");
        _sphere.SharedMaterial = new Material(col, ShaderKind.Unlit);
        _sphere.Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_sphere is not null)
        {
            _sphere.Enabled = DebugView.For(Game).Visible;
        }
    }

    private static float SafeInverse(float v) => MathF.Abs(v) < 1e-6f ? 1f : 1f / v;
}
