/*
 * Tests how the pointer finds a widget and how presses turn into button events, states and clicks.
 * The tests put widgets at the canvas's top-left corner, where Inside hits them, and drive the
 * pointer with the fixture's helpers, which run a frame after each change. Results are read from
 * click counters, from the button's state and from the IsPointerOver queries. A click needs press
 * and release on the same button, whereas the end of a hold is reported wherever the release
 * happens.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Within the fixture's default 200 x 60 button at (0, 0), and 10 pixels above its lower edge.
    /// </summary>
    private static readonly Vector2 Inside = new(50, 50);

    [Fact]
    public void A_press_and_release_on_the_same_button_is_one_click()
    {
        using var ui = new UiFixture();
        var (button, clicks) = ui.Button(ui.Root, "Play", 0, 0);
        var downs = 0;
        var ups = 0;
        button.PointerDown.Add(() => downs++);
        button.PointerUp.Add(() => ups++);

        ui.Press(Inside);
        Assert.True(button.IsHeld);
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.Equal(0, clicks());
        // Holding for three more frames must not repeat the down event or click early.
        ui.Step(3);
        ui.Release(Inside);

        Assert.Equal((1, 1, 1), (clicks(), downs, ups));
    }

    [Fact]
    public void Releasing_elsewhere_is_no_click_but_still_ends_the_hold()
    {
        using var ui = new UiFixture();
        var (a, aClicks) = ui.Button(ui.Root, "A", 0, 0);
        var (_, bClicks) = ui.Button(ui.Root, "B", 300, 0);
        var ups = 0;
        a.PointerUp.Add(() => ups++);

        ui.Press(Inside);
        // B spans x 300 to 500, so this release lands on another button and not on empty space.
        ui.Release(new(350, 30));
        // The same the other way round. A gets a release whose press it never had, so its count of
        // ups stays at 1.
        ui.Press(new(350, 30));
        ui.Release(Inside);

        Assert.Equal((0, 0, 1), (aClicks(), bClicks(), ups));
    }

    [Fact]
    public void The_topmost_canvas_and_the_last_drawn_sibling_get_the_pointer()
    {
        using var ui = new UiFixture();
        var (_, under) = ui.Button(ui.Root, "Under", 0, 0);
        var (_, over) = ui.Button(ui.Root, "Over", 0, 0);
        var top = UiBuilder.Canvas(ui.Game, "Top", sortOrder: 5);
        // Made after the other canvases but with a lower sort order, so its button stays
        // underneath: sortOrder outranks the order of creation.
        var popup = UiBuilder.Canvas(ui.Game, "Popup", sortOrder: -1);
        var (_, inTop) = ui.Button(top.Object, "InTop", 20, 20);
        var (_, inLow) = ui.Button(popup.Object, "InLow", 0, 0);

        ui.ClickAt(Inside);
        // With Top gone the second click falls to the main canvas, where Over wins as the later
        // sibling. That gives one click each for InTop and Over.
        top.Object.SetActive(false);
        ui.ClickAt(Inside);

        Assert.Equal((1, 1, 0, 0), (inTop(), over(), under(), inLow()));
    }

    [Fact]
    public void Hidden_and_non_interactable_buttons_are_not_clicked()
    {
        using var ui = new UiFixture();
        var (_, under) = ui.Button(ui.Root, "Under", 0, 0);
        var group = UiBuilder.Group(ui.Root, "Group");
        var (_, hidden) = ui.Button(group.Object, "Hidden", 0, 0);
        // The group is switched off, not the button in it. The button must count as hidden through
        // its parent and let the click through to Under.
        group.Object.SetActive(false);
        ui.ClickAt(Inside);
        Assert.Equal((1, 0), (under(), hidden()));

        var (locked, lockedClicks) = ui.Button(ui.Root, "Locked", 0, 0);
        locked.Interactable = false;
        ui.ClickAt(Inside);

        // The locked button still covers the one below it, as a greyed-out button on screen does.
        Assert.Equal((1, 0), (under(), lockedClicks()));
        Assert.Equal(ButtonState.Disabled, locked.State);
    }

    [Fact]
    public void A_panel_blocks_the_pointer_and_reports_it_over_the_ui()
    {
        using var ui = new UiFixture();
        var (_, clicks) = ui.Button(ui.Root, "Behind", 0, 0);
        var panel = UiBuilder.Panel(ui.Root, "Modal");
        // The panel has no listener, yet it must swallow the click. It ends at (100, 100), so the
        // later move to (600, 600) leaves it.
        panel.Rect.Place(Vector2.Zero, Vector2.Zero, new(100, 100));

        ui.ClickAt(Inside);
        Assert.Equal(0, clicks());
        Assert.True(ui.Ui.IsPointerOverUi);

        ui.MoveTo(new(600, 600));
        Assert.False(ui.Ui.IsPointerOverUi);
    }

    [Theory]
    [InlineData("button", true)]
    [InlineData("label of a button", true)]
    [InlineData("slider", true)]
    [InlineData("scroll view", true)]
    [InlineData("locked button", false)]
    [InlineData("panel", false)]
    [InlineData("nothing", false)]
    public void Only_widgets_that_take_presses_count_as_clickable_under_the_pointer(string what, bool clickable)
    {
        using var ui = new UiFixture();
        switch (what)
        {
            case "button":
                ui.Button(ui.Root, "Go", 0, 0);
                break;
            case "label of a button":
                // Makes the label itself the thing hit, so the answer has to be found by going
                // from the label to its button.
                ui.Button(ui.Root, "Go", 0, 0).Button.Label!.BlocksPointer = true;
                break;
            case "slider":
                UiBuilder.Slider(ui.Root, "Volume").Rect.Place(Vector2.Zero, Vector2.Zero, new(200, 100));
                break;
            case "scroll view":
                UiBuilder.ScrollView(ui.Root, "List").Rect.Place(Vector2.Zero, Vector2.Zero, new(200, 100));
                break;
            case "locked button":
                ui.Button(ui.Root, "Locked", 0, 0).Button.Interactable = false;
                break;
            case "panel":
                UiBuilder.Panel(ui.Root, "Card").Rect.Place(Vector2.Zero, Vector2.Zero, new(200, 100));
                break;
        }

        ui.MoveTo(Inside);
        Assert.Equal(clickable, ui.Ui.IsPointerOverClickable);
        // A locked button and a panel are still UI under the pointer though they take no press, so
        // the two queries must differ for them.
        Assert.Equal(what != "nothing", ui.Ui.IsPointerOverUi);

        ui.MoveTo(new(900, 600));
        Assert.False(ui.Ui.IsPointerOverClickable);
    }

    [Fact]
    public void Clicking_the_label_clicks_its_button_and_hover_follows_the_pointer()
    {
        using var ui = new UiFixture();
        var (button, clicks) = ui.Button(ui.Root, "Go", 0, 0);
        // The label now takes the hit, and both hover and click must still reach the button that
        // owns it.
        button.Label!.BlocksPointer = true;

        ui.MoveTo(Inside);
        Assert.Equal(ButtonState.Hover, button.State);
        ui.ClickAt(Inside);
        ui.MoveTo(new(900, 600));

        Assert.Equal(1, clicks());
        Assert.Equal(ButtonState.Normal, button.State);
    }

    [Fact]
    public void Hiding_a_held_button_raises_pointer_up_once_and_no_click()
    {
        using var ui = new UiFixture();
        var (pedal, clicks) = ui.Button(ui.Root, "Gas", 0, 0);
        var ups = 0;
        pedal.PointerUp.Add(() => ups++);

        ui.Press(Inside);
        // Hiding has to end the hold, or code that acts while the pedal is down would never hear
        // that it is over. The Release that follows must not raise PointerUp a second time.
        pedal.Object.SetActive(false);
        ui.Release(Inside);

        Assert.Equal((0, 1), (clicks(), ups));
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_frame_goes_on()
    {
        using var ui = new UiFixture();
        var (button, clicks) = ui.Button(ui.Root, "Bad", 0, 0);
        // The fixture's counting listener was added before this one. The count of 1 and the log
        // line show that the exception neither undid the click nor escaped from Step.
        button.Clicked.Add(() => throw new InvalidOperationException("boom"));

        ui.ClickAt(Inside);

        Assert.Equal(1, clicks());
        Assert.Contains(ui.Game.Log.Recent(50), l => l.Text.Contains("Button Canvas/Bad: a click listener failed", StringComparison.Ordinal));
    }
}
