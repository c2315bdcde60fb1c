using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Tests.Layout;

/// <summary>What a player would see as broken on any screen: a button off the edge, two buttons on top of each other, a reason covering a button.</summary>
internal static class ScreenChecks
{
    /// <summary>The part of each visible button, slider and toggle that shows (scroll views clip theirs), by path, and whether it answers a click (nothing covers it).</summary>
    public static List<(string Path, PixelRect Rect, bool Answers, UiWidget? Widget)> Controls(GameInstance game)
    {
        var found = new List<(string, PixelRect, bool, UiWidget?)>();
        foreach (var w in game.Ui.VisibleWidgets())
        {
            var shown = w.Placement.Screen.Intersect(w.Placement.Clip);
            if (w.Kind is "Button" or "Slider" or "Toggle" && shown.Width > 0 && shown.Height > 0 && w.Placement.Alpha > 0.01f)
            {
                var widget = w.Object.GetComponent<UiWidget>();
                var answers = w.Interactable && (widget is not Button button || game.Ui.IsAnswering(button));
                found.Add((w.Path, shown, answers, widget));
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

    /// <summary>
    /// Focuses each locked button that says why, in turn (a scroll view brings it into sight), and checks its
    /// reason is on screen and covers no other control.
    /// </summary>
    public static int LockedReasonsCoverNothing(TestGame test, string where)
    {
        var game = test.Game;
        var screen = new PixelRect(0, 0, game.Input.ScreenWidth, game.Input.ScreenHeight);

        // The reason shows while the keys are in use: a tap of an arrow hands the UI to the keyboard.
        test.Press(Key.Down);
        var locked = new List<Button>();
        foreach (var w in game.Ui.VisibleWidgets())
        {
            if (w.Object.GetComponent<Button>() is { LockedReason.Length: > 0, Interactable: false } button)
            {
                locked.Add(button);
            }
        }

        foreach (var button in locked)
        {
            Assert.True(game.Ui.Focus(button), $"{where}: {button.Object.Path} cannot take the focus");
            test.Step();
            var path = button.Object.Path;
            var box = game.Ui.FocusReasonRect() ?? throw new InvalidOperationException($"{where}: {path} is locked and focused but shows no reason");
            Assert.True(Inside(box, screen), $"{where}: the reason of {path} at {box} leaves the screen");
            foreach (var other in Controls(game))
            {
                Assert.True(other.Path == path || Area(box.Intersect(other.Rect)) < 1f, $"{where}: the reason of {path} at {box} covers {other.Path} at {other.Rect}");
            }
        }

        return locked.Count;
    }

    private static bool Inside(PixelRect r, PixelRect screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.Right <= screen.Right + 0.5f && r.Bottom <= screen.Bottom + 0.5f;

    private static float Area(PixelRect r) => r.Width * r.Height;
}
