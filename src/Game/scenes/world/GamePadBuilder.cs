using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>Builds the driving screen's canvas and its on-screen controls: steer buttons, wheel, pedals.</summary>
public static class GamePadBuilder
{
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>Builds the canvas and the controls panel.</summary>
    public static GamePadObjects Build(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var canvas = UiBuilder.Canvas(game, "GameCanvas", sortOrder: 1);
        var panel = UiBuilder.Group(canvas.Object, "GamePadPanel").Object;
        var left = Round(panel, "Left", "<", BottomLeft, new Vector2(40f, -40f), 132f);
        var right = Round(panel, "Right", ">", BottomLeft, new Vector2(196f, -40f), 132f);
        var wheel = SteeringWheel(panel);
        var brake = Round(panel, "Brake", "BRAKE", BottomRight, new Vector2(-196f, -40f), 120f);
        var accelerator = Round(panel, "Accelerator", "GAS", BottomRight, new Vector2(-40f, -40f), 140f);
        accelerator.NormalColor = UiColor.FromHex(0x2FB36A);
        brake.NormalColor = UiColor.FromHex(0xC8453A);
        var change = UiBuilder.Button(panel, "ControlChange", "STEERING", secondary: true);
        change.Rect.Place(new Vector2(1f, 0f), new Vector2(-24f, 110f), new Vector2(180f, 52f));
        return new GamePadObjects(canvas, panel, right, left, wheel, accelerator, brake, change);
    }

    private static Button Round(SceneObject panel, string name, string label, Vector2 anchor, Vector2 offset, float size)
    {
        var button = UiBuilder.Button(panel, name, label);
        button.Rect.Place(anchor, offset, new Vector2(size, size));
        button.CornerRadius = size * 0.5f;
        return button;
    }

    private static SceneObject SteeringWheel(SceneObject panel)
    {
        var wheel = UiBuilder.Child(panel, "SteeringWheel");
        wheel.Place(BottomLeft, new Vector2(40f, -30f), new Vector2(230f, 230f));
        var rim = UiBuilder.Image(wheel.Object, "Rim", UiColor.FromHex(0x1C2230, 0.85f));
        rim.CornerRadius = 115f;
        var hub = UiBuilder.Image(wheel.Object, "Hub", UiColor.FromHex(0xF59A23));
        hub.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 70f));
        hub.CornerRadius = 35f;
        var spoke = UiBuilder.Image(wheel.Object, "Spoke", UiColor.FromHex(0xA9B2C0));
        spoke.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 22f));
        spoke.CornerRadius = 11f;
        wheel.Object.SetActive(false);
        return wheel.Object;
    }
}
