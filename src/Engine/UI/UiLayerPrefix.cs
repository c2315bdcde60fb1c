namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Decides how many leading commands a painted layer holds: those that stayed the same over the last frames.
/// The layer is painted again when a command it holds changes or when more of them have settled; the commands
/// after it are painted over its copy each frame, so one bar that grows every frame costs only itself.
/// </summary>
internal sealed class UiLayerPrefix
{
    /// <summary>How many leading commands (both lists, in order) the layer holds; 0 for no layer.</summary>
    public int Length { get; private set; }

    /// <summary>Takes in this frame's comparison with the last; true when the layer is to be painted again with <see cref="Length"/> commands.</summary>
    public bool Update(UiFrameMemory memory, bool layerLost)
    {
        ArgumentNullException.ThrowIfNull(memory);
        if (layerLost || memory.FirstDifference < Length)
        {
            Length = 0;
        }

        if (memory.StablePrefix <= Length)
        {
            return false;
        }

        Length = memory.StablePrefix;
        return true;
    }
}
