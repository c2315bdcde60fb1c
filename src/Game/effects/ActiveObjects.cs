namespace CheckpointDrive.Game.Effects;

/// <summary>Shows <see cref="objectGame"/> as soon as the component is created.</summary>
public sealed class ActiveObjects : Component
{
    /// <summary>The object to show.</summary>
    public SceneObject? objectGame;

    /// <inheritdoc />
    protected override void OnCreated() => objectGame?.SetActive(true);
}
