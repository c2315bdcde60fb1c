/*
 * Checks how UiLayerRuns recognises a run of same-coloured, evenly growing shapes, such as a drop
 * shadow, as one stack. StackLength finds the run, and CombinedAlpha and HiddenInset then describe
 * it by start index and layer count. The tests build small draw lists in paint order, with the
 * shadow first and the body on top of it. That order matters, because the body is the command
 * right after the stack.
 */
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public class LayerStackTests
{
    private static readonly PixelRect Body = new(100, 100, 180, 52);
    private static readonly UiColor Shadow = UiColor.FromHex(0x000000, 0.35f);

    [Theory]
    [InlineData(255, 255, true)]
    [InlineData(219, 219, false)]
    [InlineData(255, 200, false)]
    public void A_drop_shadow_is_one_stack_hidden_under_an_opaque_body_only(byte top, byte bottom, bool hidden)
    {
        var list = new UiDrawList();
        UiShapes.DropShadow(list, Body, 14, Shadow, 3);
        list.Shape(Body, new UiColor(90, 90, 110, top), new UiColor(60, 60, 80, bottom), 14);

        // The body is the fourth command and does not join the stack. The end index is exclusive
        // and cuts the run short at 2.
        Assert.Equal(3, UiLayerRuns.StackLength(list, 0));
        Assert.Equal(2, UiLayerRuns.StackLength(list, 0, end: 2));
        // Both gradient colours have to be opaque: with 255 at the top and 200 at the bottom the
        // shadow would still show through, so the inset is 0.
        var inset = UiLayerRuns.HiddenInset(list, 0, 3);
        Assert.Equal(hidden, inset > 0);
        if (hidden)
        {
            // The hole must stay inside the body although the layer sits 3 pixels lower.
            Assert.True(inset >= 3);
        }
    }

    [Fact]
    public void The_combined_alpha_blends_like_the_layers_one_over_another()
    {
        var list = new UiDrawList();
        UiShapes.DropShadow(list, Body, 14, Shadow, 3);
        var alpha = UiLayerRuns.CombinedAlpha(list, 0, 3);

        foreach (var background in new[] { 0f, 90f, 200f, 255f })
        {
            var layered = background;
            for (var i = 0; i < 3; i++)
            {
                // Black adds no light, so each layer just scales what is beneath. Two layers of
                // 0.2 leave 0.8 * 0.8 = 0.64, which equals one layer of 0.36 and not 0.4.
                layered *= 1 - (list[i].Color.A / 255f);
            }

            var once = background * (1 - (alpha / 255f));
            // Alpha is held in whole steps of 255, so a difference of up to one level is allowed
            // for rounding.
            Assert.InRange(once - layered, -1f, 1f);
        }

        Assert.Equal(list[2].Color.A, UiLayerRuns.CombinedAlpha(list, 2, 1));
    }

    public static TheoryData<string> Breaks => new() { "other colour", "gradient", "uneven growth", "radius not grown", "shrinking" };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Layers_that_do_not_blend_alike_or_grow_evenly_are_not_stacked(string change)
    {
        var list = new UiDrawList();
        list.Shape(Body, Shadow, 14);
        // Two pixels on each side, so a fitting second layer would have radius 14 + 2 = 16. Each
        // case departs from that in its own way and leaves the first shape a stack of one.
        var grown = Body.Inflate(2);
        switch (change)
        {
            case "other colour": list.Shape(grown, UiColor.FromHex(0x200000, 0.2f), 16); break;
            case "gradient": list.Shape(grown, Shadow, Shadow.WithAlpha(0.1f), 16); break;
            case "uneven growth": list.Shape(grown with { Height = grown.Height + 1 }, Shadow, 16); break;
            case "radius not grown": list.Shape(grown, Shadow, 14); break;
            case "shrinking": list.Shape(Body.Inflate(-2), Shadow, 12); break;
            default: throw new ArgumentException(change);
        }

        Assert.Equal(1, UiLayerRuns.StackLength(list, 0));
    }

    [Fact]
    public void A_round_button_shadow_stacks_with_its_radius_capped_at_half_the_size()
    {
        var list = new UiDrawList();
        var circle = new PixelRect(40, 548, 132, 132);
        UiShapes.DropShadow(list, circle, 66, Shadow, 3);
        list.Shape(circle, UiColor.FromHex(0xF6A842), 1000);

        Assert.Equal(3, UiLayerRuns.StackLength(list, 0));
        Assert.True(UiLayerRuns.HiddenInset(list, 0, 3) > 0);
        // The radius asked for is 1000, but half of 132 is the limit.
        Assert.Equal(66, UiLayerRuns.Radius(list[3]));
    }
}
