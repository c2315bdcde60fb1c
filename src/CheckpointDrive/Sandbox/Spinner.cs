namespace CheckpointDrive.Sandbox;

/// <summary>Turns its object about the vertical axis at a steady rate of game time.</summary>
internal sealed class Spinner : Component
{
    /// <summary>Degrees a game second.</summary>
    public float DegreesPerSecond { get; set; } = 90f;

    /// <inheritdoc />
    protected override void OnUpdate() => Transform.Rotate(WorldAxes.Up, DegreesPerSecond * Game.Time.DeltaTime);
}
