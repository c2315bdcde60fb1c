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
        var hint = gamePanel.AddComponent<MissedCheckpointHint>();
        hint.Layouts = layouts;
        hint.Hint = HintBand(gamePanel, "MissedCheckpointHint", MissedCheckpointHint.Message);
        return hint;
    }

    /// <summary>
    /// The band that tells the way into a parking spot that must be entered facing one way ("Reverse in"),
    /// in the same place as the missed-checkpoint band (which only career stages show), hidden until the
    /// driven vehicle is near the spot facing the wrong way.
    /// </summary>
    public static ParkedHeadingHint ParkedHeading(SceneObject gamePanel, IReadOnlyList<StageLayout?> layouts, int stage)
    {
        var layout = stage >= 1 && stage <= layouts.Count ? layouts[stage - 1] : null;
        var message = (layout is null ? null : ParkedHeadingHint.MessageFor(layout)) ?? ParkedHeadingHint.ReverseMessage;
        var hint = gamePanel.AddComponent<ParkedHeadingHint>();
        hint.Layouts = layouts;
        hint.Hint = HintBand(gamePanel, "ParkedHeadingHint", message);
        return hint;
    }

    /// <summary>
    /// Keeps the parts of the driving screen that hang from the top, the GET READY band and the on-screen
    /// controls' own top parts clear of a banner at the top; call it once the driving screen is complete.
    /// </summary>
    public static BannerClearance KeepClearOfBanners(SceneObject gamePanel, SceneObject? readyPanel, SceneObject? gamePadPanel)
    {
        var clearance = gamePanel.AddComponent<BannerClearance>();
        AddTopParts(clearance, gamePanel);
        if (readyPanel?.GetComponent<UiRect>() is { } band)
        {
            clearance.Add(band);
        }

        AddTopParts(clearance, gamePadPanel);
        return clearance;
    }

    private static void AddTopParts(BannerClearance clearance, SceneObject? parent)
    {
        foreach (var child in parent?.Transform.Children ?? [])
        {
            if (child.Object.GetComponent<UiRect>() is { AnchorMin.Y: 0f, AnchorMax.Y: 0f } rect)
            {
                clearance.Add(rect);
            }
        }
    }

    // A dark band below the countdown and below the GET READY band (a hint may show while that still does),
    // with one line of accent text, hidden until its hint shows it.
    private static SceneObject HintBand(SceneObject gamePanel, string name, string message)
    {
        var band = UiBuilder.Image(gamePanel, name, UiColor.FromHex(0x05080D, 0.55f));
        band.Rect.Place(new(0.5f, 0f), new(0, 250), new(520, 64));
        band.Gradient = 0.3f;
        var text = UiBuilder.Text(band.Object, "Text", message, band.Game.Ui.Theme.HeadingSize, bold: true);
        text.Rect.Place(new(0.5f, 0.5f), Vector2.Zero, new(500, 40));
        text.Color = band.Game.Ui.Theme.Accent;
        text.Effect = TextEffect.Shadow;
        band.Object.SetActive(false);
        return band.Object;
    }
}
