using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes.World;

namespace CheckpointDrive.Game.Scenes;

/// <summary>What the driving scene holds, for the level rules to wire their components and panels to.</summary>
public sealed record DrivingSceneObjects
{
    /// <summary>The vehicles; element v − 1 is garage vehicle v. All start hidden.</summary>
    public required IReadOnlyList<SceneObject> cars { get; init; }

    /// <summary>The career stages; element s − 1 is stage s (1..15).</summary>
    public required IReadOnlyList<SceneObject> LevelsStage { get; init; }

    /// <summary>The parking stages; element s − 16 is stage s (16..30).</summary>
    public required IReadOnlyList<SceneObject> ParkingStage { get; init; }

    /// <summary>The 61 checkpoint markers: 0..59 over stages 1..15, then the one revealed after the last.</summary>
    public required IReadOnlyList<SceneObject> CP { get; init; }

    /// <summary>The parking targets <c>parkingLevel1</c>..<c>parkingLevel15</c>; element k − 1 serves stage k + 15.</summary>
    public required IReadOnlyList<SceneObject> parkingLevel { get; init; }

    /// <summary>Per stage (element s − 1 is stage s): spawn point, markers, finish, route and layout.</summary>
    public required IReadOnlyList<StageObjects> Stages { get; init; }

    /// <summary>The places and shared objects of the world.</summary>
    public required DrivingWorld World { get; init; }

    /// <summary>The object tagged "Fireworks".</summary>
    public required SceneObject Fireworks { get; init; }

    /// <summary>The follow camera, tagged "MainCamera".</summary>
    public required SceneObject MainCamera { get; init; }

    /// <summary>Each vehicle's finish camera (hidden); element v − 1 belongs to vehicle v.</summary>
    public required IReadOnlyList<SceneObject> OtherCameras { get; init; }

    /// <summary>Each vehicle's guidance arrow (hidden); element v − 1 belongs to vehicle v.</summary>
    public required IReadOnlyList<SceneObject> Arrows { get; init; }

    /// <summary>The driving screen's canvas and on-screen controls.</summary>
    public required GamePadObjects GamePad { get; init; }

    /// <summary>The on-screen controls panel.</summary>
    public SceneObject GamePadPanel => GamePad.GamePadPanel;

    /// <summary>The vehicle placement.</summary>
    public required CameraSwitch CameraSwitch { get; init; }

    /// <summary>The steering-mode switch.</summary>
    public required ChangeControl ChangeControl { get; init; }

    /// <summary>The scene loader with its loading screen.</summary>
    public required My_scene_loader SceneLoader { get; init; }

    /// <summary>An empty object for the level rules' components (level controller, timer, ...).</summary>
    public required SceneObject LevelRules { get; init; }

    /// <summary>The route points of stage 1..30 (spawn to finish, on the ground); empty for other numbers.</summary>
    public IReadOnlyList<Vector3> RouteOf(int stage) => StageTables.IsStage(stage) ? Stages[stage - 1].Route : [];

    /// <summary>The scene's sun.</summary>
    public Light Sun => World.Sun;
}
