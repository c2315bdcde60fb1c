/*
 * Checks the draw commands that the immediate GUI records, both from a component's OnGui during
 * stepped frames and from a label call made directly on the game's GUI.
 */
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public class GuiTests
{
    private sealed class FpsOverlay : Component
    {
        public static readonly UiTexture Icon = new(8, 8);

        protected internal override void OnGui(ImmediateGui gui)
        {
            gui.Box(new PixelRect(0, 0, 200, 40), UiColor.Black.WithAlpha(0.5f));
            gui.Label(new PixelRect(0, 0, 200, 40), "60", new GuiStyle(TextAlign.Right, 20, UiColor.White));
            gui.DrawTexture(new PixelRect(10, 10, 16, 16), Icon);
        }
    }

    [Fact]
    public void The_gui_pass_records_boxes_labels_and_textures_each_frame_afresh()
    {
        using var ui = new UiFixture();
        ui.Root.AddComponent<FpsOverlay>();
        // Three frames, yet three commands are expected and not nine: the list starts empty again
        // each frame.
        ui.Step(3);

        var list = ui.Game.Gui.DrawList;
        Assert.Equal([UiDrawKind.Shape, UiDrawKind.Text, UiDrawKind.Texture], Enumerable.Range(0, list.Count).Select(i => list[i].Kind));
        var width = ui.Ui.TextMeasurer.MeasureWidth("60", 20, false);
        // Right alignment puts the text's right edge on 200 and centres it in height: (40 - 20) /
        // 2 = 10.
        Assert.Equal(new PixelRect(200 - width, 10, width, 20), list[1].Rect);
        Assert.Same(FpsOverlay.Icon, list[2].Texture);
    }

    // Alignment, then the expected top-left corner of a 10-high label in a 100 x 50 rectangle at (0, 0).
    [Theory]
    [InlineData(TextAlign.TopLeft, 0f, 0f)]
    [InlineData(TextAlign.Center, 0.5f, 20f)]
    [InlineData(TextAlign.BottomRight, 1f, 40f)]
    public void Labels_are_placed_by_their_alignment(TextAlign align, float column, float y)
    {
        using var ui = new UiFixture();
        ui.Game.Gui.Label(new PixelRect(0, 0, 100, 50), "Hi", new GuiStyle(align, 10, UiColor.White));

        var text = ui.Game.Gui.DrawList[0];
        // The column is the share of the free width left of the text; the measured width is used
        // because it depends on the font. Vertically 50 - 10 = 40 is free, hence 0, 20 and 40.
        Assert.Equal((100 - text.Rect.Width) * column, text.Rect.X, 3);
        Assert.Equal(y, text.Rect.Y, 3);
    }
}
