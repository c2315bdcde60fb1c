namespace CheckpointDrive.Engine.Rendering;

/// <summary>One camera's render: the camera and what it sees, opaque first, then transparent far to near.</summary>
public sealed class RenderView
{
    /// <summary>Renderers a view has room for from the start: more of a stage coming into view mid-drive grows nothing.</summary>
    internal const int Room = 512;

    internal RenderView()
    {
    }

    /// <summary>The camera drawing.</summary>
    public Camera Camera { get; internal set; } = null!;

    /// <summary>Opaque renderers in view, nearest first (by the nearest point of their bounds), the ground after the rest.</summary>
    public List<Renderer> Opaque { get; } = new(Room);

    /// <summary>Transparent renderers in view, farthest first.</summary>
    public List<Renderer> Transparent { get; } = new(Room);

    /// <summary>Whether faces are culled the other way round (mirror passes).</summary>
    public bool InvertCulling { get; internal set; }

    internal List<Component> Hooks { get; } = new(16);

    internal long Stamp { get; set; }

    internal void Clear()
    {
        Opaque.Clear();
        Transparent.Clear();
        Hooks.Clear();
    }
}
