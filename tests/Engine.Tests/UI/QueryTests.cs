/*
 * Tests the UiSystem queries that work without a pointer: listing visible widgets, finding a
 * button by its label, clicking it by code and asking where it lies. They answer from the scene as
 * it stands, so the tests build widgets and ask at once, with no Step between. Finding and
 * clicking turn down a button that a player could not press either.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public class QueryTests
{
    [Fact]
    public void Visible_widgets_list_active_panels_and_buttons_with_paths()
    {
        using var ui = new UiFixture();
        var menu = UiBuilder.Panel(ui.Root, "StartPanel");
        UiBuilder.Button(menu.Object, "Play", "PLAY");
        UiBuilder.Text(menu.Object, "Title", "Checkpoint");
        var hidden = UiBuilder.Panel(ui.Root, "PausePanel");
        UiBuilder.Button(hidden.Object, "Resume", "RESUME");
        hidden.Object.SetActive(false);

        var widgets = ui.Ui.VisibleWidgets();

        // Parents come before their children. The title text is visible but not listed, and
        // PausePanel takes its button out of the list with it.
        Assert.Equal(["Canvas/StartPanel", "Canvas/StartPanel/Play"], widgets.Select(w => w.Path));
        Assert.Equal(("Button", "PLAY", true), (widgets[1].Kind, widgets[1].Label, widgets[1].Interactable));
    }

    [Fact]
    public void Find_by_label_skips_hidden_and_locked_buttons()
    {
        using var ui = new UiFixture();
        // Two buttons carry the label 2, one locked and one in a hidden group, so null shows that
        // neither reason is overlooked.
        var locked = UiBuilder.Button(ui.Root, "Stage2", "2");
        locked.Interactable = false;
        var group = UiBuilder.Group(ui.Root, "Hidden");
        UiBuilder.Button(group.Object, "Other", "2");
        group.Object.SetActive(false);
        Assert.Null(ui.Ui.FindButtonByLabel("2"));

        var open = UiBuilder.Button(ui.Root, "Stage1", "1");
        Assert.Same(open.Object, ui.Ui.FindButtonByLabel("1"));
    }

    // What is wrong with the button, then whether the click by code goes through.
    [Theory]
    [InlineData("", true)]
    [InlineData("locked", false)]
    [InlineData("hidden", false)]
    [InlineData("covered", false)]
    public void Click_by_code_respects_interactable_visibility_and_cover(string fault, bool clicked)
    {
        using var ui = new UiFixture();
        var (button, clicks) = ui.Button(ui.Root, "Play", 0, 0);
        switch (fault)
        {
            case "locked":
                button.Interactable = false;
                break;
            case "hidden":
                // The canvas is disabled while the button itself stays active, so the check has to
                // look further up than the button.
                ui.Canvas.Enabled = false;
                break;
            case "covered":
                UiBuilder.Panel(ui.Root, "Dialog");
                break;
        }

        // Return value, click count and log must agree: a refused click raises no event and leaves
        // a line in the log.
        Assert.Equal(clicked, ui.Ui.Click(button.Object));
        Assert.Equal(clicked ? 1 : 0, clicks());
        Assert.Equal(clicked, !ui.Game.Log.Contains("Click on Canvas/Play refused"));
    }

    [Fact]
    public void Screen_rect_gives_reference_and_screen_pixels_and_converts_points()
    {
        using var ui = new UiFixture(1920, 1080);
        var (button, _) = ui.Button(ui.Root, "Play", 100, 200);

        var placement = ui.Ui.ScreenRect(button.Object)!.Value;

        // The screen is 1.5 times the 1280 x 720 reference size, so x 100 becomes 150 and the
        // height 60 becomes 90.
        Assert.Equal(new PixelRect(100, 200, 200, 60), placement.Reference);
        Assert.Equal(new PixelRect(150, 300, 300, 90), placement.Screen);
        Assert.Equal(new Vector2(150, 300), ui.Ui.ReferenceToScreen(new(100, 200)));
    }
}
