/*
 * Lays out the driving screen's touch controls on a canvas of their own and hands them back as one
 * GamePadObjects. The steer buttons, the wheel and the pedals go into the inner group "Pads",
 * while the steering switch hangs on the panel itself. No vehicle is attached here: GamePadLink
 * does that each frame from the returned object.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>Builds the driving screen's canvas and its on-screen controls: steer buttons, wheel, pedals.</summary>
public static class GamePadBuilder
{
    /// <summary>
    /// Anchors count y downwards, 1 being the bottom edge, so the negative y offsets used with them
    /// lift a control into the screen.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>Builds the canvas and the controls panel.</summary>
    public static GamePadObjects Build(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var canvas = UiBuilder.Canvas(game, "GameCanvas", sortOrder: 1);
        var panel = UiBuilder.Group(canvas.Object, "GamePadPanel").Object;

        // At a large UI scale the pedals and steer buttons keep their 1280 x 720 size, clear of the speed gauge between them.
        var corners = UiBuilder.Group(panel, "Pads");
        corners.MinLayoutSize = new(1280f, 720f);
        var pads = corners.Object;
        var left = Round(pads, "Left", "<", BottomLeft, new Vector2(40f, -40f), 132f);
        // The left button spans 40 to 172, so starting at 196 leaves a gap of 24.
        var right = Round(pads, "Right", ">", BottomLeft, new Vector2(196f, -40f), 132f);
        var wheel = SteeringWheel(pads);
        // The accelerator reaches 40 + 140 = 180 in from the right edge, so the brake at 196
        // clears it by 16; a larger accelerator needs this offset moved too.
        var brake = Pedal(pads, "Brake", PedalKind.Brake, "BRAKE", new Vector2(-196f, -40f), 120f, 0xC8453A);
        var accelerator = Pedal(pads, "Accelerator", PedalKind.Throttle, "GAS", new Vector2(-40f, -40f), 140f, 0x2FB36A);
        var change = UiBuilder.Button(panel, "ControlChange", "STEERING", secondary: true);
        change.Rect.Place(new Vector2(1f, 0f), new Vector2(-24f, 110f), new Vector2(180f, 52f));
        change.Focusable = false;
        // Right comes before left and accelerator before brake; each pair shares a type, so a swap
        // would still compile and reverse the controls.
        return new GamePadObjects(canvas, panel, right, left, wheel, accelerator, brake, change);
    }

    private static Button Round(SceneObject panel, string name, string label, Vector2 anchor, Vector2 offset, float size)
    {
        var button = UiBuilder.Button(panel, name, label);
        button.Rect.Place(anchor, offset, new Vector2(size, size));
        button.CornerRadius = size * 0.5f;
        button.Focusable = false;
        return button;
    }

    private static VehiclePedal Pedal(SceneObject panel, string name, PedalKind kind, string label, Vector2 offset, float size, uint color)
    {
        var pedal = VehiclePedal.Create(panel, name, kind, label);
        // Relies on VehiclePedal.Create putting a Button on the pedal's own object.
        var button = pedal.GetComponent<Button>()!;
        button.Rect.Place(BottomRight, offset, new Vector2(size, size));
        button.CornerRadius = size * 0.5f;
        button.NormalColor = UiColor.FromHex(color);
        button.Focusable = false;
        return pedal;
    }

    private static SteeringWheelControl SteeringWheel(SceneObject panel)
    {
        var wheel = UiBuilder.Child(panel, "SteeringWheel");
        wheel.Place(BottomLeft, new Vector2(40f, -30f), new Vector2(230f, 230f));
        var control = wheel.Object.AddComponent<SteeringWheelControl>();
        // Starts hidden, as it covers the same corner as the steer buttons; GamePadLink shows it
        // while the driven vehicle's SteeringWheel is true.
        wheel.Object.SetActive(false);
        return control;
    }
}
