using CheckpointDrive.Engine.UI;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The on-screen driving controls.</summary>
/// <param name="Canvas">The driving screen's canvas; the level rules add their panels to it.</param>
/// <param name="GamePadPanel">The panel holding the controls.</param>
/// <param name="Right">The steer-right button.</param>
/// <param name="Left">The steer-left button.</param>
/// <param name="SteeringWheel">The on-screen steering wheel.</param>
/// <param name="Accelerator">The drive pedal.</param>
/// <param name="Brake">The brake and reverse pedal.</param>
/// <param name="ControlChange">The button that switches to the next steering mode.</param>
public sealed record GamePadObjects(
    Canvas Canvas,
    SceneObject GamePadPanel,
    Button Right,
    Button Left,
    SteeringWheelControl SteeringWheel,
    VehiclePedal Accelerator,
    VehiclePedal Brake,
    Button ControlChange);
