using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.Tests.Rendering;

public sealed class SkyHorizonTests
{
    // A 720-pixel view in 64-pixel rows (the last one partly outside): level, the horizon crosses the middle,
    // in row 5; pitched down 15 degrees it is in row 3; looking straight down (the lot from above) no row has sky,
    // looking up every row has; a roll of 10 degrees tilts it down to row 7 at one edge.
    [Theory]
    [InlineData(0f, 0f, 0, 6)]
    [InlineData(15f, 0f, 0, 4)]
    [InlineData(90f, 0f, 0, 0)]
    [InlineData(-40f, 0f, 0, 12)]
    [InlineData(0f, 10f, 0, 8)]
    public void OnlyRowsReachingAboveTheHorizonAreCounted(float pitchDown, float roll, int first, int count)
    {
        using var t = new TestGame();
        var camera = CameraTests.MakeCamera(t.Game, new Vector3(0f, 2f, 0f), new Vector3(pitchDown, 0f, roll));

        var rows = SkyHorizon.RowsAbove(camera, rows: 12, cellPixels: 64, viewHeight: 720);

        Assert.Equal((first, count), rows);
    }
}
