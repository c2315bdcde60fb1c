using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Scenes;

/// <summary>
/// Builds a loading screen: the title art dimmed, a caption and a bar that starts empty. While it is
/// shown it is a modal layer: nothing under it answers a press or a key.
/// </summary>
internal static class LoadingScreen
{
    public static SceneObject Create(SceneObject canvas, string name, UiTexture art, out UiImage bar)
    {
        var screen = UiBuilder.Image(canvas, name, UiColor.White, art).Object;
        UiBuilder.Image(screen, "Dim", UiColor.FromHex(0x0B0D16, 0.55f));
        var title = UiBuilder.Text(screen, "Title", "CHECKPOINT DRIVE", 64, bold: true);
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 56), new Vector2(1100, 90));
        title.Effect = TextEffect.Outline;
        UiBuilder.Image(screen, "Strip", UiColor.FromHex(0x07080C, 0.8f)).Rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1280, 150));
        var caption = UiBuilder.Text(screen, "Caption", "Loading...", 30, bold: true);
        caption.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -88), new Vector2(800, 44));
        caption.Effect = TextEffect.Shadow;
        bar = UiBuilder.FillBar(screen, "Bar", 0f);
        bar.Object.Parent!.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(760, 30));
        bar.Object.Name = "filler_image";
        screen.AddComponent<ModalPanel>();
        return screen;
    }
}
