namespace CheckpointDrive.Engine.UI;

/// <summary>The immediate-mode GUI pass: labels and textures drawn in screen pixels, origin top-left.</summary>
public sealed class ImmediateGui
{
    private readonly GameInstance _game;

    internal ImmediateGui(GameInstance game) => _game = game;

    internal void BeginPass() => _ = _game;
}
