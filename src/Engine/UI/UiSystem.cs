namespace CheckpointDrive.Engine.UI;

/// <summary>The retained user interface: canvases, widgets, pointer interaction.</summary>
public sealed class UiSystem
{
    private readonly GameInstance _game;

    internal UiSystem(GameInstance game) => _game = game;

    internal void ProcessInput() => _ = _game;
}
