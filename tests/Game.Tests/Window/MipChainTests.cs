using CheckpointDrive.Engine.Raylib;

namespace CheckpointDrive.Game.Tests.Window;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 4)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)]
    [InlineData(1, 8, 4, (8 + 4 + 2 + 1) * 4)]
    public void Every_level_down_to_one_texel_is_packed_after_the_first(int width, int height, int levels, int bytes)
    {
        var chain = MipChain.Build(new byte[width * height * 4], width, height, channels: 4);

        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(bytes, chain.Length);
    }

    // Gray and alpha of a font's glyphs: a level is the rounded mean of the 2x2 texels above it; a level one
    // texel wide counts its one column twice rather than reading past the row.
    [Fact]
    public void Each_texel_is_the_rounded_mean_of_the_two_by_two_above_it()
    {
        byte[] square =
        [
            255, 0, 255, 100,
            255, 200, 255, 255,
        ];
        byte[] column = [255, 10, 255, 21];

        var fromSquare = MipChain.Build(square, 2, 2, channels: 2);
        var fromColumn = MipChain.Build(column, 1, 2, channels: 2);

        Assert.Equal([.. square, 255, 139], fromSquare);
        Assert.Equal([.. column, 255, 16], fromColumn);
    }
}
