using System.Numerics;
using CheckpointDrive.Engine.Raylib;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Effects;

namespace CheckpointDrive.Game.Tests.Window;

public sealed class TargetAlternationTests
{
    private static readonly Matrix4x4 Lens = Matrix4x4.CreatePerspectiveFieldOfView(1f, 1.5f, 0.1f, 100f);
    private static readonly Matrix4x4 Eye = Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(0, -2, -8);
    private static readonly ViewportRect Crop = new(0.25f, 0.5f, 0.5f, 0.25f);

    // A still view: every frame after the first samples the buffer the frame before drew, never the one it draws.
    [Fact]
    public void A_view_held_from_frame_to_frame_samples_last_frames_buffer()
    {
        var buffers = new TargetAlternation(512, 512);
        buffers.BeginDraw(1, Lens, Eye, Crop);
        Assert.Equal(buffers.Drawn, buffers.Sampled);

        for (var frame = 2; frame < 6; frame++)
        {
            var before = buffers.Drawn;
            buffers.BeginDraw(frame, Lens, Eye, Crop);

            Assert.Equal(before, buffers.Sampled);
            Assert.NotEqual(buffers.Drawn, buffers.Sampled);
        }
    }

    // Anything that moves the view (or a frame without a draw) would show last frame's picture out of place:
    // that frame samples what it draws.
    [Theory]
    [InlineData("eye")]
    [InlineData("lens")]
    [InlineData("crop")]
    [InlineData("skipped frame")]
    public void A_view_that_changed_or_was_not_drawn_last_frame_samples_what_it_draws(string change)
    {
        var buffers = new TargetAlternation(512, 512);
        buffers.BeginDraw(1, Lens, Eye, Crop);
        buffers.BeginDraw(2, Lens, Eye, Crop);

        buffers.BeginDraw(
            change == "skipped frame" ? 4 : 3,
            change == "lens" ? Matrix4x4.CreatePerspectiveFieldOfView(1.01f, 1.5f, 0.1f, 100f) : Lens,
            change == "eye" ? Eye * Matrix4x4.CreateTranslation(0.01f, 0, 0) : Eye,
            change == "crop" ? Crop with { X = 0.3f } : Crop);

        Assert.Equal(buffers.Drawn, buffers.Sampled);
    }

    // A turning round mirror's box grows and shrinks on screen, so its pass covers a slightly different part of
    // the texture each frame with the lens narrowed to it; the lens and the eye are the same.
    [Fact]
    public void A_part_that_moves_by_a_few_texels_under_the_same_lens_counts_as_the_same_view()
    {
        var buffers = new TargetAlternation(512, 512);
        var wider = Crop with { X = Crop.X - (12f / 512), Width = Crop.Width + (20f / 512) };
        buffers.BeginDraw(1, MirrorReflection.CropProjection(Lens, Crop), Eye, Crop);

        buffers.BeginDraw(2, MirrorReflection.CropProjection(Lens, wider), Eye, wider);

        Assert.NotEqual(buffers.Drawn, buffers.Sampled);
    }

    [Fact]
    public void A_second_draw_in_the_same_frame_samples_what_it_draws()
    {
        var buffers = new TargetAlternation(512, 512);
        buffers.BeginDraw(1, Lens, Eye, Crop);
        buffers.BeginDraw(2, Lens, Eye, Crop);

        buffers.BeginDraw(2, Lens, Eye, Crop);

        Assert.Equal(buffers.Drawn, buffers.Sampled);
    }
}
