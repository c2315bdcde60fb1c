using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

/// <summary>
/// A screen where nothing can take the focus is known to stay so only until something it depends on changes:
/// the first frame after each kind of change that brings a focusable button into sight, the focus is on it.
/// </summary>
public sealed class FocusAfterNoneTests
{
    [Theory]
    [InlineData("cover switched off")]
    [InlineData("cover made to let the pointer through")]
    [InlineData("button made focusable")]
    [InlineData("button switched on")]
    [InlineData("button moved out from under the cover")]
    public void A_button_that_comes_into_reach_takes_the_focus_on_the_next_frame(string change)
    {
        using var ui = new UiFixture();
        var button = ui.Button(ui.Root, "Go", 100, 100).Button;
        var cover = UiBuilder.Panel(ui.Root, "Cover");
        cover.Rect.Place(Vector2.Zero, Vector2.Zero, new(400, 300));
        if (change == "button made focusable")
        {
            button.Focusable = false;
        }

        if (change == "button switched on")
        {
            button.Object.SetActive(false);
        }

        ui.Step(3);
        Assert.Null(ui.Ui.FocusedWidget);

        switch (change)
        {
            case "cover switched off": cover.Object.SetActive(false); break;
            case "cover made to let the pointer through": cover.BlocksPointer = false; break;
            case "button made focusable": cover.Object.SetActive(false); ui.Step(); Assert.Null(ui.Ui.FocusedWidget); button.Focusable = true; break;
            case "button switched on": cover.Object.SetActive(false); ui.Step(); Assert.Null(ui.Ui.FocusedWidget); button.Object.SetActive(true); break;
            case "button moved out from under the cover": button.Rect.AnchoredPosition = new(600, 500); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, "no such change");
        }

        ui.Step();

        Assert.Equal("Go", ui.Ui.FocusedWidget?.Object.Name);
    }
}
