namespace CheckpointDrive.Engine.Rendering;

/// <summary>What a host gives the engine to draw with; without one, renders are worked out but not drawn.</summary>
public interface IRenderDevice
{
    /// <summary>Draws one camera's view into its target (the screen or its render texture).</summary>
    void Draw(RenderView view);
}
