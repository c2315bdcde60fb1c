using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>A flat side view of a vehicle in its paint, drawn from rounded shapes, for the store's display.</summary>
internal static class VehiclePicture
{
    public static SceneObject Build(SceneObject parent, string name, VehicleRoster.Entry entry)
    {
        var root = UiBuilder.Child(parent, name);
        root.Place(new(0.5f, 0.5f), new(0, 10), new(380, 170));
        var paint = entry.PaintColor.ToUi();
        var ground = UiBuilder.Image(root.Object, "Shadow", UiColor.FromHex(0x000000, 0.35f));
        ground.Rect.Place(new(0.5f, 1), new(0, 4), new(360, 20));
        ground.CornerRadius = 10;
        var cabin = UiBuilder.Image(root.Object, "Cabin", paint.Darken(0.15f));
        cabin.Rect.Place(new(0.5f, 0), new(-10, 14), new(200, 70));
        cabin.CornerRadius = 26;
        var window = UiBuilder.Image(cabin.Object, "Window", UiColor.FromHex(0x9FD3F5, 0.9f));
        window.Rect.Stretch(16, 12, 16, 8);
        window.CornerRadius = 16;
        var body = UiBuilder.Image(root.Object, "Body", paint);
        body.Rect.Place(new(0.5f, 0), new(0, 70), new(360, 70));
        body.CornerRadius = 24;
        body.Gradient = 0.35f;
        body.Shadow = true;
        foreach (var x in new[] { -110f, 110f })
        {
            var tyre = UiBuilder.Image(root.Object, x < 0 ? "RearWheel" : "FrontWheel", UiColor.FromHex(0x1A1C20));
            tyre.Rect.Place(new(0.5f, 1), new(x, -2), new(74, 74));
            tyre.CornerRadius = 37;
            var rim = UiBuilder.Image(tyre.Object, "Rim", UiColor.FromHex(0xC7CCD3));
            rim.Rect.Place(new(0.5f, 0.5f), Vector2.Zero, new(34, 34));
            rim.CornerRadius = 17;
        }

        return root.Object;
    }
}
