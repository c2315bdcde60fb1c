using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes;

internal static partial class LevelScreens
{
    /// <summary>
    /// The "Missed checkpoint" band on the driving screen, below the countdown, hidden until the driven
    /// vehicle has passed its next checkpoint by.
    /// </summary>
    public static MissedCheckpointHint MissedCheckpoint(SceneObject gamePanel, IReadOnlyList<StageLayout?> layouts)
    {
        var band = UiBuilder.Image(gamePanel, "MissedCheckpointHint", UiColor.FromHex(0x05080D, 0.55f));
        band.Rect.Place(new(0.5f, 0f), new(0, 170), new(520, 64));
        band.Gradient = 0.3f;
        var text = UiBuilder.Text(band.Object, "Text", MissedCheckpointHint.Message, band.Game.Ui.Theme.HeadingSize, bold: true);
        text.Rect.Place(new(0.5f, 0.5f), Vector2.Zero, new(500, 40));
        text.Color = band.Game.Ui.Theme.Accent;
        text.Effect = TextEffect.Shadow;
        band.Object.SetActive(false);
        var hint = gamePanel.AddComponent<MissedCheckpointHint>();
        hint.Layouts = layouts;
        hint.Hint = band.Object;
        return hint;
    }
}
