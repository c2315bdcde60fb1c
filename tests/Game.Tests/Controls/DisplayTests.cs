/*
 * Checks that display choices apply at once, persist, and fall back one by one when the file holds
 * unusable values. DisplayScreen changes the game's Display and the data folder carries the result
 * to a second game, where DisplayFile.Load reads it. The last test covers how the UI scale reaches
 * a canvas.
 */
using CheckpointDrive.Engine.Platform;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Controls;

namespace CheckpointDrive.Game.Tests.Controls;

[Collection(GameStateCollection.Name)]
public sealed class DisplayTests
{
    [Fact]
    public void TheScreensChoicesTakeEffectAtOnceAndAreReadBackOnTheNextStart()
    {
        var folder = Directory.CreateTempSubdirectory("cd-display-").FullName;
        try
        {
            using (var first = new TestGame(dataDirectory: folder))
            {
                var display = first.Game.Display;
                var screen = first.Game.CreateObject("Display").AddComponent<DisplayScreen>();
                var revision = display.Revision;
                // Each call moves one step from the defaults: windowed to borderless, no cap to
                // 120, scale 1 to 0.9, and 1280 by 720 to 1366 by 768.
                screen.StepMode(1);
                screen.StepFrameCap(1);
                screen.StepUiScale(-1);
                screen.ToggleVSync();
                display.MonitorSize = (1920, 1080);
                screen.StepSize(1);
                Assert.Equal((WindowMode.Borderless, 120, 0.9f, false), (display.Mode, display.FrameCap, display.UiScale, display.VSync));
                Assert.Equal((1366, 768), (display.Width, display.Height));
                // Five choices were made, so the revision must rise by at least five; further
                // increases are allowed.
                Assert.True(display.Revision >= revision + 5);
            }

            // The test never asks for a save, so the values read here must have been written by
            // the screen's own methods.
            using var second = new TestGame(dataDirectory: folder);
            DisplayFile.Load(second.Game);
            var read = second.Game.Display;
            Assert.Equal((WindowMode.Borderless, 120, 0.9f, false, 1366, 768), (read.Mode, read.FrameCap, read.UiScale, read.VSync, read.Width, read.Height));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("{broken", "cannot be read")]
    [InlineData("{\"mode\": \"huge\", \"width\": 1600}", "mode 'huge'")]
    [InlineData("{\"frameCap\": 75, \"width\": 1600}", "frameCap '75'")]
    [InlineData("{\"uiScale\": 3, \"width\": 1600}", "uiScale '3'")]
    [InlineData("{\"uiScale\": 1.6, \"width\": 1600}", "uiScale '1.6'")]
    [InlineData("{\"width\": -5}", "width '-5'")]
    public void AValueThatCannotBeUsedIsLoggedAndKeepsItsDefault(string content, string logged)
    {
        using var test = new TestGame();
        File.WriteAllText(DisplayFile.PathFor(test.Game), content);
        DisplayFile.Load(test.Game);
        var d = test.Game.Display;
        Assert.Contains(test.Log, l => l.Text.Contains(logged, StringComparison.Ordinal));
        Assert.Equal((WindowMode.Windowed, (int?)null, 1f, 720), (d.Mode, d.FrameCap, d.UiScale, d.Height));
        // A valid width of 1600 must survive a bad neighbour. Files without it, such as the broken
        // one or width -5, end at 1280.
        Assert.Equal(content.Contains("1600", StringComparison.Ordinal) ? 1600 : 1280, d.Width);
    }

    /// <summary>
    /// The row with 9 shows the upper limit: it is cut to 1.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(9f, 1.5f)]
    public void TheUiScaleScalesEveryCanvas(float uiScale, float expected)
    {
        using var test = new TestGame();
        test.Game.Input.SetScreen(1280, 720, 96);
        var canvas = UiBuilder.Canvas(test.Game, "Canvas");
        // The scale is set after the canvas exists and read without a step, so the canvas must
        // follow the change immediately. At 1280 by 720 and 96 dpi its own factor is 1.
        test.Game.Display.UiScale = uiScale;
        Assert.Equal(expected, canvas.Scale, 4);
    }
}
