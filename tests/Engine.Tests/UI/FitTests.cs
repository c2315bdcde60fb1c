/*
 * Checks three ways in which a layout gives way when the room is smaller than its design: a whole
 * screen shrinks, a card held inside margins shrinks, and a scrolling card keeps its size and
 * scrolls. Each test sets the UI scale, builds its widgets and steps a frame before it reads any
 * screen rectangle. Expected values are window pixels, so design units are multiplied by the scale
 * in force.
 */
using System.Numerics;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

/// <summary>Layouts designed for one room, shown in less: at a large UI scale or in a small window.</summary>
public sealed class FitTests
{
    /// <summary>
    /// At 1280x720 a UI scale of 1.5 would need 1920 pixels for the 1280 design, so the scale falls
    /// back to 1; 1024x576 allows only 0.8. At 1920x1080 the window's 1.5 times 0.8 gives 1.2,
    /// which still fits (1536x864), so nothing shrinks.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(1280, 720, 1.5f, 1f)]
    [InlineData(1024, 576, 1.5f, 0.8f)]
    [InlineData(1920, 1080, 0.8f, 1.2f)]
    public void AScreenLaidOutForItsDesignSizeShrinksIntoLessRoomAndKeepsItsCorners(int width, int height, float uiScale, float expectedScale)
    {
        using var ui = new UiFixture(width, height);
        ui.Game.Display.UiScale = uiScale;
        var screen = UiBuilder.Group(ui.Root, "Screen");
        screen.MinLayoutSize = new(1280, 720);
        var corner = UiBuilder.Button(screen.Object, "Corner", "BACK");
        corner.Rect.Place(new(1, 1), new(-40, -40), new(200, 60));
        ui.Step();

        // Where the room is smaller than the design, the design is drawn at the scale that fits: the 100 % look.
        var scale = expectedScale;
        var rect = corner.ScreenRect;
        Assert.Equal(width - (40 * scale), rect.Right, 1);
        Assert.Equal(height - (40 * scale), rect.Bottom, 1);
        Assert.Equal(200 * scale, rect.Width, 1);
    }

    [Fact]
    public void ACardKeptInsideShrinksToTheRoomLeftAboutItsCentre()
    {
        using var ui = new UiFixture();
        ui.Game.Display.UiScale = 1.5f;
        var card = UiBuilder.Panel(ui.Root, "Card");
        card.Rect.Place(new(0.5f, 0.5f), Vector2.Zero, new(600, 600));
        card.Rect.KeepInside = UiMargins.All(20);
        var ok = UiBuilder.Button(card.Object, "Ok", "OK");
        ok.Rect.Place(new(0.5f, 1), new(0, -20), new(200, 60));
        ui.Step();

        // At 1.5 the card wants 900 pixels, but margins of 20 * 1.5 = 30 leave 660 of the 720, so
        // its bottom lands on 690. Equal sides show that both directions shrank alike.
        var rect = card.ScreenRect;
        Assert.Equal(new PixelRect(0, 0, 1280, 720).Inflate(-30).Bottom, rect.Bottom, 1);
        Assert.Equal(rect.Width, rect.Height, 1);
        Assert.Equal(640, rect.Center.X, 1);
        Assert.InRange(ok.ScreenRect.Bottom, rect.Y, rect.Bottom);
    }

    [Fact]
    public void ATallCardKeptInsideScrollsItsRowsAndTheFocusBringsTheLastIntoSight()
    {
        using var ui = new UiFixture();
        ui.Game.Display.UiScale = 1.5f;
        var card = UiBuilder.Panel(ui.Root, "Card");
        card.Rect.Place(new(0.5f, 0.5f), Vector2.Zero, new(600, 700));
        card.Rect.KeepInside = UiMargins.All(20);
        var scroll = card.Object.AddComponent<ScrollView>();
        scroll.DrawBackground = false;
        var rows = new List<Button>();
        for (var i = 0; i < 10; i++)
        {
            var row = UiBuilder.Button(card.Object, "Row" + i, "ROW " + i);
            // The last row ends at 20 + 9 * 68 + 60 = 692, inside the 700 units of the card, so
            // only the reduced room makes scrolling necessary.
            row.Rect.Place(new(0.5f, 0), new(0, 20 + (i * 68)), new(400, 60));
            rows.Add(row);
        }

        ui.Step();
        var view = card.ScreenRect;
        Assert.Equal((20 * 1.5f, 720 - (20 * 1.5f)), (view.Y, view.Bottom));

        // The rows keep their size (no shrinking in height) and run on below the card, out of sight.
        Assert.Equal(60 * 1.5f, rows[0].ScreenRect.Height, 1);
        Assert.True(rows[9].ScreenRect.Y > view.Bottom);

        for (var i = 0; i < 9; i++)
        {
            ui.Game.Input.Tap(Key.Down);
            ui.Step();
            ui.Step();
        }

        Assert.Equal("Row9", ui.Ui.FocusedWidget?.Object.Name);
        Assert.InRange(rows[9].ScreenRect.Bottom, view.Y, view.Bottom);
        Assert.True(rows[0].ScreenRect.Bottom < view.Y);
        Assert.Equal(scroll.MaxOffset.Y, scroll.ContentOffset.Y, 1);
    }
}
