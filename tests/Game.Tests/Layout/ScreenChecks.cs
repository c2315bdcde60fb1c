using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Tests.Layout;

/// <summary>What a player would see as broken on any screen: a button off the edge, two buttons on top of each other, a reason covering a button.</summary>
internal static class ScreenChecks
{
    /// <summary>The part of each visible button, slider and toggle that shows (scroll views clip theirs), by path.</summary>
    public static List<(string Path, PixelRect Rect, bool Answers, UiWidget? Widget)> Controls(GameInstance game)
    {
        var found = new List<(string, PixelRect, bool, UiWidget?)>();
        foreach (var w in game.Ui.VisibleWidgets())
        {
            var shown = w.Placement.Screen.Intersect(w.Placement.Clip);
            if (w.Kind is "Button" or "Slider" or "Toggle" && shown.Width > 0 && shown.Height > 0 && w.Placement.Alpha > 0.01f)
            {
                found.Add((w.Path, shown, w.Interactable, w.Object.GetComponent<UiWidget>()));
            }
        }

        return found;
    }

    /// <summary>Every visible control lies on the screen, and no two that answer overlap.</summary>
    public static void InsideAndApart(GameInstance game, string where)
    {
        var screen = new PixelRect(0, 0, game.Input.ScreenWidth, game.Input.ScreenHeight);
        var controls = Controls(game);
        Assert.NotEmpty(controls);
        foreach (var (path, rect, _, _) in controls)
        {
            Assert.True(Inside(rect, screen), $"{where}: {path} at {rect} is cut off by the {screen.Width}x{screen.Height} screen");
        }

        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                if (controls[i].Answers && controls[j].Answers)
                {
                    Assert.True(Area(controls[i].Rect.Intersect(controls[j].Rect)) < 1f, $"{where}: {controls[i].Path} at {controls[i].Rect} overlaps {controls[j].Path} at {controls[j].Rect}");
                }
            }
        }
    }

    /// <summary>Focuses each locked button that says why, in turn, and checks its reason is on screen and covers no other control.</summary>
    public static int LockedReasonsCoverNothing(TestGame test, string where)
    {
        var game = test.Game;
        var screen = new PixelRect(0, 0, game.Input.ScreenWidth, game.Input.ScreenHeight);

        // The reason shows while the keys are in use: a tap of an arrow hands the UI to the keyboard.
        test.Press(Key.Down);
        var controls = Controls(game);
        var checkedCount = 0;
        foreach (var (path, _, _, widget) in controls)
        {
            if (widget is not Button { LockedReason.Length: > 0, Interactable: false } locked || !game.Ui.Focus(locked))
            {
                continue;
            }

            var box = game.Ui.FocusReasonRect() ?? throw new InvalidOperationException($"{where}: {path} is locked and focused but shows no reason");
            Assert.True(Inside(box, screen), $"{where}: the reason of {path} at {box} leaves the screen");
            foreach (var other in controls)
            {
                Assert.True(other.Path == path || Area(box.Intersect(other.Rect)) < 1f, $"{where}: the reason of {path} at {box} covers {other.Path} at {other.Rect}");
            }

            checkedCount++;
        }

        return checkedCount;
    }

    private static bool Inside(PixelRect r, PixelRect screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.Right <= screen.Right + 0.5f && r.Bottom <= screen.Bottom + 0.5f;

    private static float Area(PixelRect r) => r.Width * r.Height;
}
