/*
 * Covers the draw list built from a whole UI tree: the order of its commands and the memory a
 * steady frame costs. Both tests build widgets through UiBuilder inside a UiFixture and call
 * BuildDrawList. The first compares the resulting kinds and colours with a fixed sequence, and the
 * second repeats frames on an unchanging menu.
 */
using System.Numerics;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Canvases_draw_by_sort_order_with_children_over_parents_and_scroll_content_clipped()
    {
        using var ui = new UiFixture();
        // This canvas is created first but has the higher sort order, so its blue image must come
        // last in the list.
        var top = UiBuilder.Canvas(ui.Game, "Top", sortOrder: 1);
        UiBuilder.Image(top.Object, "TopImage", UiColor.FromHex(0x0000FF));
        var panel = UiBuilder.Image(ui.Root, "Back", UiColor.FromHex(0xFF0000));
        UiBuilder.Image(panel.Object, "Front", UiColor.FromHex(0x00FF00));
        var view = UiBuilder.ScrollView(ui.Root, "List");
        // Without its background the view contributes no shape of its own, which leaves the white
        // row between two clip commands.
        view.DrawBackground = false;
        UiBuilder.Image(view.Content!.Object, "Row", UiColor.White).Rect.Place(Vector2.Zero, Vector2.Zero, new(10, 10));

        var list = ui.Ui.BuildDrawList();
        var kinds = Enumerable.Range(0, list.Count).Select(i => (list[i].Kind, list[i].Color.R, list[i].Color.G, list[i].Color.B)).ToList();

        Assert.Equal(
            [
                (UiDrawKind.Shape, 255, 0, 0), (UiDrawKind.Shape, 0, 255, 0),
                (UiDrawKind.Clip, 0, 0, 0), (UiDrawKind.Shape, 255, 255, 255), (UiDrawKind.Clip, 0, 0, 0),
                (UiDrawKind.Shape, 0, 0, 255),
            ],
            kinds.Select(k => (k.Kind, (int)k.R, (int)k.G, (int)k.B)));
        // The clip after the row is unbounded, which ends the scroll view's clipping so that the
        // later canvas is not cut off.
        Assert.Equal(PixelRect.Unbounded, list[4].Rect);
    }

    [Fact]
    public void A_steady_menu_frame_allocates_nothing()
    {
        using var ui = new UiFixture();
        var panel = UiBuilder.Panel(ui.Root, "Menu");
        UiBuilder.Text(panel.Object, "Title", "Checkpoint Drive", size: 40).Effect = TextEffect.Outline;
        UiBuilder.Button(panel.Object, "Play", "PLAY");
        UiBuilder.Slider(panel.Object, "Volume", 0.5f);
        UiBuilder.FillBar(panel.Object, "Progress", 0.3f);
        var list = UiBuilder.ScrollView(panel.Object, "List");
        for (var i = 0; i < 5; i++)
        {
            UiBuilder.Button(list.Content!.Object, $"Stage{i}", $"Stage {i}");
        }

        // The pointer is held down in the middle of the screen, so the measured frames include
        // input handling with a pressed button.
        ui.Game.Input.SetPointer(new(640, 360));
        ui.Game.Input.SetPointerButton(PointerButton.Left, true);
        // Five frames run first so that the initial layout and one-time allocations are over
        // before measuring begins.
        for (var i = 0; i < 5; i++)
        {
            ui.Step();
            ui.Ui.BuildDrawList();
        }

        var allocated = SteadyState.AllocatedBytes(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                ui.Step();
                ui.Ui.BuildDrawList();
            }
        });

        Assert.Equal(0, allocated);
    }
}
