using CheckpointDrive.Engine.Raylib;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Tests.Window;

/// <summary>The texture cache's table and which GPU copies its sweep frees: every 120th frame, those unused for longer.</summary>
public sealed class TextureCacheTests
{
    // A parking stage draws its first texture 30 s into the drive: the table takes it without growing.
    [Fact]
    public void The_table_has_room_for_the_whole_stock_of_records_from_the_start()
    {
        using var cache = new GpuTextureCache();

        Assert.InRange(cache.Room, GpuTextureCache.StockedRecords, int.MaxValue);
    }

    // A pond's reflection target unused while the pond is behind a bend is kept, so that the pond back in view
    // makes no new target (nor records, which allocated mid-drive); only its release frees it.
    [Theory]
    [InlineData("picture", 0, 240, true)]
    [InlineData("picture", 200, 240, false)]
    [InlineData("picture", 0, 241, false)]
    [InlineData("target", 0, 240, false)]
    [InlineData("target", 0, 24_000, false)]
    [InlineData("released target", 239, 240, true)]
    [InlineData("released target", 240, 241, true)]
    public void The_sweep_frees_pictures_unused_for_a_while_and_render_targets_only_once_released(string kind, long lastUsed, long frame, bool freed)
    {
        Texture texture = kind == "picture" ? new Texture2D(4, 4) : new RenderTexture(4, 4);
        if (kind == "released target")
        {
            ((RenderTexture)texture).Release();
        }

        Assert.Equal(freed, GpuTextureCache.IsStale(texture, lastUsed, frame));
    }
}
