using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>
/// The store's picture of a vehicle: its own model drawn once into a texture, over a soft shadow and in front
/// of a pale glow, so that a black vehicle stands out from the dark card as well as a bright one.
/// </summary>
internal static class VehiclePicture
{
    public static SceneObject Build(SceneObject parent, string name, int number)
    {
        var root = UiBuilder.Child(parent, name);
        root.Place(new(0.5f, 0.5f), new(0, 10), new(380, 190));
        var glow = UiBuilder.Image(root.Object, "Glow", UiColor.FromHex(0xA9BCD6, 0.2f));
        glow.Rect.Place(new(0.5f, 0.5f), new(0, 0), new(380, 190));
        glow.CornerRadius = 95;
        glow.Gradient = 0.6f;
        var ground = UiBuilder.Image(root.Object, "Shadow", UiColor.FromHex(0x000000, 0.3f));
        ground.Rect.Place(new(0.5f, 1), new(0, -10), new(330, 22));
        ground.CornerRadius = 11;
        var model = UiBuilder.Image(root.Object, "Model", UiColor.White);
        model.PreserveAspect = true;
        model.Object.AddComponent<VehiclePortrait>().Number = number;
        return root.Object;
    }
}
