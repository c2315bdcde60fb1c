namespace CheckpointDrive.Engine.Rendering;

/// <summary>Draws a mesh with its material at its object's place.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>A renderer with the shared white lit material.</summary>
    public MeshRenderer() => SharedMaterial = Material.DefaultLit;

    /// <summary>The mesh drawn.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Whether a static batch has taken this renderer's place (it then draws nothing itself).</summary>
    public bool IsBatched { get; internal set; }

    /// <inheritdoc />
    public override Bounds WorldBounds => Mesh is null ? new Bounds(Transform.Position, Transform.Position) : Mesh.Bounds.TransformedBy(LocalToWorld);

    /// <inheritdoc />
    protected override bool HasSomethingToDraw => Mesh is { TriangleCount: > 0 } && !IsBatched;
}
