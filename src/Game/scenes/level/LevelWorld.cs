namespace CheckpointDrive.Game.Scenes;

/// <summary>
/// What the driving scene's world holds that the level rules need: vehicles, stages, checkpoint markers,
/// cameras, the on-screen controls and the parking spots. Every list is indexed as the level rules count.
/// </summary>
public sealed record LevelWorld
{
    /// <summary>The vehicle objects; element v - 1 is garage vehicle v. Each may carry the children "Arrow",
    /// "GroundWheel", "WaterWheel", "Splash" and "Wipers".</summary>
    public IReadOnlyList<SceneObject?> Cars { get; init; } = [];

    /// <summary>The career stages 1..15.</summary>
    public IReadOnlyList<SceneObject?> LevelsStage { get; init; } = [];

    /// <summary>The parking stages 16..30.</summary>
    public IReadOnlyList<SceneObject?> ParkingStage { get; init; } = [];

    /// <summary>The 61 checkpoint markers (tag "CP"), numbered over the career stages.</summary>
    public IReadOnlyList<SceneObject?> CP { get; init; } = [];

    /// <summary>The parking spots of stages 16..30 (element k - 1 serves stage k + 15).</summary>
    public IReadOnlyList<Transform?> ParkingTargets { get; init; } = [];

    /// <summary>The driving camera.</summary>
    public SceneObject? MainCamera { get; init; }

    /// <summary>The camera that circles the vehicle after the finish.</summary>
    public SceneObject? OtherCamera { get; init; }

    /// <summary>Each vehicle's guidance arrow (element v - 1 belongs to vehicle v); a vehicle's child "Arrow" otherwise.</summary>
    public IReadOnlyList<SceneObject?> Arrows { get; init; } = [];

    /// <summary>Each vehicle's finish camera (element v - 1 belongs to vehicle v); <see cref="OtherCamera"/> otherwise.</summary>
    public IReadOnlyList<SceneObject?> OtherCameras { get; init; } = [];

    /// <summary>The object tagged "Fireworks"; the level rules build their own when the world has none.</summary>
    public SceneObject? Fireworks { get; init; }

    /// <summary>Each stage's route for the autopilot; element s - 1 is stage s.</summary>
    public IReadOnlyList<Level.LevelRoute?> Routes { get; init; } = [];

    /// <summary>Each stage's layout; element s - 1 is stage s (null where it did not load).</summary>
    public IReadOnlyList<Level.StageLayout?> Layouts { get; init; } = [];

    /// <summary>The on-screen driving controls.</summary>
    public SceneObject? GamePadPanel { get; init; }
}
