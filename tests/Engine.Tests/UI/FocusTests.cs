/*
 * Drives the UI by keyboard, gamepad and pointer and checks which widget holds the focus, what
 * gets pressed and whether the focus ring shows. Each test builds its widgets first and steps one
 * frame, in which the first choice takes the focus; only then does it send input. Input is queued
 * on the game's input object and takes effect in the frames stepped afterwards. Most results are
 * read from the focused widget's name or from click counters.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public sealed class FocusTests
{
    /// <summary>A 3×2 grid of buttons, 250 apart across and 100 down, named by row and column.</summary>
    private static Button[,] Grid(UiFixture ui)
    {
        // Indexed as row, then column, in the same order as the digits of the name: grid[1, 2] is
        // B12, at (600, 200).
        var grid = new Button[2, 3];
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                grid[row, col] = ui.Button(ui.Root, $"B{row}{col}", 100 + (col * 250), 100 + (row * 100)).Button;
            }
        }

        return grid;
    }

    private static void Tap(UiFixture ui, Key key)
    {
        ui.Game.Input.Tap(key);
        ui.Step();
        ui.Step();
    }

    /// <summary>
    /// Each case starts on B00. The edges hold the focus and do not wrap: a third Right stays on
    /// B02, and Up or Left from B00 stays there. Right, Down, Left passes B01 and B11 to end on
    /// B10.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, "B01")]
    [InlineData(new[] { Key.Right, Key.Right, Key.Right }, "B02")]
    [InlineData(new[] { Key.Down }, "B10")]
    [InlineData(new[] { Key.Right, Key.Down, Key.Left }, "B10")]
    [InlineData(new[] { Key.Up, Key.Left }, "B00")]
    [InlineData(new[] { Key.Right, Key.Right, Key.Down, Key.Up }, "B02")]
    public void ArrowsMoveTheFocusInGridOrderFromTheFirstChoice(Key[] keys, string expected)
    {
        using var ui = new UiFixture();
        Grid(ui);
        ui.Step();
        Assert.Equal("B00", ui.Ui.FocusedWidget?.Object.Name);
        foreach (var key in keys)
        {
            Tap(ui, key);
        }

        Assert.Equal(expected, ui.Ui.FocusedWidget?.Object.Name);
        Assert.True(ui.Ui.ShowsFocus);
    }

    [Fact]
    public void ThePadsDpadAndStickMoveAndItsSouthButtonPresses()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        var clicks = 0;
        grid[1, 1].Clicked.Add(() => clicks++);
        var pad = ui.Game.Input.Gamepads[0];
        pad.SetConnected(true);
        ui.Step();
        pad.SetButton(PadButton.DpadDown, true);
        ui.Step();
        pad.SetButton(PadButton.DpadDown, false);
        // The D-pad has moved the focus from B00 to B10. The stick is then held for five frames
        // but must move it by one column only; a move repeated that soon would end on B12 instead
        // of B11.
        pad.SetAxis(PadAxis.LeftX, 0.9f);
        ui.Step(5);
        pad.SetAxis(PadAxis.LeftX, 0f);
        ui.Step();
        Assert.Equal("B11", ui.Ui.FocusedWidget?.Object.Name);

        pad.SetButton(PadButton.South, true);
        ui.Step();
        pad.SetButton(PadButton.South, false);
        ui.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(InputDevice.Gamepad, ui.Game.Input.Actions.LastDevice);
    }

    [Fact]
    public void TheMarkedFirstChoiceTakesTheFocusAndEnterOrSpacePressIt()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        // Set before the first frame, because that is when the focus is given out; without the
        // mark it would go to B00 and the counter would stay at 0.
        grid[1, 2].FocusFirst = true;
        var clicks = 0;
        grid[1, 2].Clicked.Add(() => clicks++);
        ui.Step();
        Tap(ui, Key.Enter);
        Tap(ui, Key.Space);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ALockedButtonTakesTheFocusButNotThePressAndSaysWhy()
    {
        using var ui = new UiFixture();
        var (locked, clicks) = ui.Button(ui.Root, "Locked", 100, 100);
        locked.Interactable = false;
        locked.LockedReason = "Clear stage 1 first";
        ui.Step();
        Assert.Same(locked, ui.Ui.FocusedWidget);

        // Stepped once only, so the reason must be in the log and in the draw list right after the
        // frame that handles the press.
        ui.Game.Input.Tap(Key.Enter);
        ui.Step();
        Assert.Equal(0, clicks());
        Assert.True(ui.Game.Log.Contains("Clear stage 1 first"));
        var list = ui.Ui.BuildDrawList();
        var texts = Enumerable.Range(0, list.Count).Select(i => list[i]).Where(c => c.Kind == UiDrawKind.Text).Select(c => c.Text);
        Assert.Contains("Clear stage 1 first", texts);
    }

    [Fact]
    public void FocusStaysOnTheLayerOnTopAndComesBackWhenItCloses()
    {
        using var ui = new UiFixture();
        Grid(ui);
        ui.Step();
        // Moves to B01 so that the place held before the dialog differs from the first choice.
        // After the dialog closes the focus is on B00, the first choice, and not on B01.
        Tap(ui, Key.Right);
        var cover = UiBuilder.Image(ui.Root, "Dialog", UiColor.FromHex(0x000000, 0.5f));
        cover.Rect.Stretch();
        var (ok, _) = ui.Button(cover.Object, "Ok", 500, 400);
        ui.Step();
        Assert.Same(ok, ui.Ui.FocusedWidget);
        // B00 to B12 lie above and to the left of Ok, so these taps would leave it if covered
        // buttons could be reached.
        Tap(ui, Key.Up);
        Tap(ui, Key.Left);
        Assert.Same(ok, ui.Ui.FocusedWidget);

        cover.Object.SetActive(false);
        ui.Step();
        Assert.Equal("B00", ui.Ui.FocusedWidget?.Object.Name);
    }

    [Fact]
    public void BackPressesTheVisibleBackButtonAndAPointerPressHidesTheRing()
    {
        using var ui = new UiFixture();
        var (back, backs) = ui.Button(ui.Root, "Back", 100, 600);
        back.AnswersBack = true;
        ui.Button(ui.Root, "Play", 100, 100);
        ui.Step();
        Tap(ui, Key.Backspace);
        Assert.Equal(1, backs());
        Assert.True(ui.Ui.ShowsFocus);

        // With the button hidden, Escape finds nothing to press and the count stays at 1. The
        // click lands on an empty spot, so it changes the ring and presses nothing.
        back.Object.SetActive(false);
        ui.ClickAt(new(900, 700));
        Assert.False(ui.Ui.ShowsFocus);
        Tap(ui, Key.Escape);
        Assert.Equal(1, backs());
    }

    [Fact]
    public void LeftAndRightMoveAFocusedSliderInsteadOfTheFocus()
    {
        using var ui = new UiFixture();
        var slider = UiBuilder.Slider(ui.Root, "Volume");
        slider.Rect.Place(System.Numerics.Vector2.Zero, new(100, 100), new(300, 40));
        slider.Value = 0.5f;
        // Gives Right somewhere to go, so that the focus staying on the slider proves the key was
        // used for the value. Each tap is worth 0.1: 0.5 to 0.6, then back through 0.5 to 0.4.
        ui.Button(ui.Root, "Right", 600, 100);
        ui.Step();
        Tap(ui, Key.Right);
        Assert.Same(slider, ui.Ui.FocusedWidget);
        Assert.Equal(0.6f, slider.Value, 4);
        Tap(ui, Key.Left);
        Tap(ui, Key.Left);
        Assert.Equal(0.4f, slider.Value, 4);
    }
}
