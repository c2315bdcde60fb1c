/*
 * Checks where the box goes that tells why a focused button is locked. The theory focuses a locked
 * button among close neighbours and tests the box against the 1280 x 720 screen, the button and
 * the neighbours; the fact covers when no box is given. Both tap Down before they expect a box,
 * and Area turns an overlap into a number to compare with zero.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public sealed class LockedReasonPlacementTests
{
    /// <summary>
    /// The array holds x, y pairs, so its length must be even. In the first row the locked button
    /// ends at y 360 and its neighbour starts at 378, which leaves a gap of just 18 pixels.
    /// </summary>
    public static TheoryData<string, float, float, float[]> Layouts => new()
    {
        // Locked button at (x, y), 200 x 60; the others' top-left corners, the same size.
        { "a button close below, as on a panel of two stacked buttons", 540, 300, [540, 378] },
        { "the screen's bottom edge below and a button above", 540, 650, [540, 570] },
        { "buttons close above and below", 540, 300, [540, 222, 540, 378] },
        { "the right edge, with buttons above and below", 1070, 300, [1070, 222, 1070, 378] },
        { "the bottom-right corner with a button to the left and one above", 1070, 650, [850, 650, 1070, 570] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheReasonStaysOnScreenAndCoversNoOtherButton(string layout, float x, float y, float[] others)
    {
        using var ui = new UiFixture();
        var (locked, _) = ui.Button(ui.Root, "Locked", x, y);
        locked.Interactable = false;
        locked.LockedReason = "Opens once the ad has run";
        locked.FocusFirst = true;
        var buttons = new List<Button>();
        for (var i = 0; i < others.Length; i += 2)
        {
            buttons.Add(ui.Button(ui.Root, "Other" + i, others[i], others[i + 1]).Button);
        }

        // A key has to be the latest input here: while the pointer is in use FocusReasonRect gives
        // null.
        ui.Game.Input.Tap(Key.Down);
        ui.Step();
        Assert.True(ui.Ui.Focus(locked));

        var box = ui.Ui.FocusReasonRect() ?? throw new InvalidOperationException($"{layout}: no reason shown");
        Assert.True(box.X >= 0 && box.Y >= 0 && box.Right <= 1280 && box.Bottom <= 720, $"{layout}: {box} leaves the screen");
        Assert.True(Area(box.Intersect(locked.ScreenRect)) == 0, $"{layout}: {box} covers the locked button itself");
        foreach (var other in buttons)
        {
            Assert.True(Area(box.Intersect(other.ScreenRect)) == 0, $"{layout}: {box} covers {other.Object.Name} at {other.ScreenRect}");
        }
    }

    [Fact]
    public void NoReasonShowsForAnOpenButtonOrWhileThePointerIsInUse()
    {
        using var ui = new UiFixture();
        var (locked, _) = ui.Button(ui.Root, "Locked", 540, 300);
        locked.Interactable = false;
        locked.LockedReason = "Clear stage 1 first";
        ui.MoveTo(new(10, 10));
        Assert.Null(ui.Ui.FocusReasonRect());

        ui.Game.Input.Tap(Key.Down);
        ui.Step();
        Assert.NotNull(ui.Ui.FocusReasonRect());
        // No frame runs after this change, so the rectangle must follow the button's present
        // state, not that of the last step.
        locked.Interactable = true;
        Assert.Null(ui.Ui.FocusReasonRect());
    }

    /// <summary>
    /// Zero as soon as one side is zero, so a box that merely touches a button's edge does not
    /// count as covering it.
    /// </summary>
    private static float Area(PixelRect r) => r.Width * r.Height;
}
