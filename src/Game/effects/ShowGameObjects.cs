namespace CheckpointDrive.Game.Effects;

/// <summary>Shows <see cref="GameComplete"/> before the component's first frame.</summary>
public sealed class ShowGameObjects : Component
{
    /// <summary>The object to show.</summary>
    public SceneObject? GameComplete;

    /// <inheritdoc />
    protected override void OnStart() => GameComplete?.SetActive(true);
}
