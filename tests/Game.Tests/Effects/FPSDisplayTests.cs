/*
 * Checks the frame-rate label by its text, its place and its F3 switch. Each test steps a headless
 * game and uses Texts to pick the text commands out of the immediate GUI's draw list, so it sees
 * what would be drawn and not just the component's state.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Effects;

namespace CheckpointDrive.Game.Tests.Effects;

[Collection(GameStateCollection.Name)]
public sealed class FPSDisplayTests
{
    /// <summary>
    /// A frame lasts 16.67 ms. The first adds a tenth of that, 1.67 ms or 600 fps; the second adds
    /// a tenth of the remaining 15, giving 3.17 ms or 316 fps. After 200 frames the gap has closed.
    /// </summary>
    [Theory]
    [InlineData(1, "1.7 ms (600 fps)")]
    [InlineData(2, "3.2 ms (316 fps)")]
    [InlineData(200, "16.7 ms (60 fps)")]
    public void SmoothedReadingStartsFromZeroAndClosesATenthOfTheGapEachFrame(int frames, string expected)
    {
        using var t = new EffectsGame();
        var display = t.Game.CreateObject("FPSDisplay").AddComponent<FPSDisplay>();

        t.Step(frames);

        Assert.Equal(expected, display.Text);
        Assert.Equal(expected, Texts(t.Game.Gui.DrawList).Single().Text);
    }

    /// <summary>
    /// Heights are cut to whole numbers: 2 percent of 1080 is 21.6, giving 21, and 4 percent is
    /// 43.2, giving 43. At 49 pixels the label height falls to 0 while the font keeps 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 21f, 43f)]
    [InlineData(1280, 720, 14f, 28f)]
    [InlineData(640, 49, 0f, 1f)]
    public void LabelSitsAtTheTopAndScalesWithTheScreenHeight(int width, int height, float labelHeight, float fontSize)
    {
        using var t = new EffectsGame(width, height);
        t.Game.CreateObject("FPSDisplay").AddComponent<FPSDisplay>();

        t.Step();

        var text = Texts(t.Game.Gui.DrawList).Single();
        Assert.Equal(fontSize, text.FontSize);
        Assert.Equal((550f, 45f), (text.Rect.X, text.Rect.Y));
        Assert.Equal(new UiColor(0, 0, 128, 255), text.Color);
        Assert.Equal(new PixelRect(550, 45, width, labelHeight), FPSDisplay.LabelRect(width, height));
    }

    [Fact]
    public void OverlayIsHiddenUntilF3AndKeptAcrossScenes()
    {
        using var t = new EffectsGame();
        var display = EffectsPlacement.AddFpsOverlay(t.Game);
        // Adding the overlay again returns the existing one, so there is never a second label.
        Assert.Same(display, EffectsPlacement.AddFpsOverlay(t.Game));

        t.Step(3);
        Assert.Empty(Texts(t.Game.Gui.DrawList));

        t.Game.Input.Tap(Key.F3);
        t.Step(2);
        Assert.Single(Texts(t.Game.Gui.DrawList));

        // The scene change must neither destroy the overlay nor reset its switch, so the label is
        // still drawn afterwards.
        t.Game.Scenes.LoadNow("Effects");
        t.Step();
        Assert.False(display.IsDestroyed);
        Assert.Single(Texts(t.Game.Gui.DrawList));

        t.Game.Input.Tap(Key.F3);
        t.Step(2);
        Assert.Empty(Texts(t.Game.Gui.DrawList));
    }

    private static List<UiDrawCommand> Texts(UiDrawList list)
    {
        var found = new List<UiDrawCommand>();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Kind == UiDrawKind.Text)
            {
                found.Add(list[i]);
            }
        }

        return found;
    }
}
