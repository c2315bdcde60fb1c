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

    // A view in the upper right quarter of its target (a reflection's part of its texture): level, the horizon
    // crosses the middle of its 360 pixels, in its third row.
    [Fact]
    public void RowsAreCountedInTheViewportNotTheWholeTarget()
    {
        using var t = new TestGame();
        var camera = CameraTests.MakeCamera(t.Game, new Vector3(0f, 2f, 0f), Vector3.Zero);
        camera.Viewport = new ViewportRect(0.5f, 0.5f, 0.5f, 0.5f);

        var rows = SkyHorizon.RowsAbove(camera, rows: 6, cellPixels: 64, viewHeight: camera.PixelHeight);

        Assert.Equal((0, 3), rows);
    }

    // A pond's view: the camera mirrored in the water (y = 0) and its near plane laid on the water. The tilted
    // near plane changes only depth, so it sees the rows of sky the same camera without it sees.
    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(5f, 0f)]
    [InlineData(35f, 8f)]
    public void AMirroredViewWithItsNearPlaneOnTheWaterCountsTheRowsItsPlainViewDoes(float pitchDown, float roll)
    {
        using var t = new TestGame();
        var camera = CameraTests.MakeCamera(t.Game, new Vector3(0f, 2f, 0f), new Vector3(pitchDown, 0f, roll));
        camera.WorldToCameraMatrix *= Matrix4x4.CreateScale(1f, -1f, 1f);
        var plain = SkyHorizon.RowsAbove(camera, rows: 12, cellPixels: 64, viewHeight: 720);
        Matrix4x4.Invert(camera.WorldToCameraMatrix, out var cameraToWorld);
        var water = Vector4.Transform(new Vector4(0f, 1f, 0f, 0f), cameraToWorld);
        camera.ProjectionMatrix = camera.CalculateObliqueMatrix(water);

        var oblique = SkyHorizon.RowsAbove(camera, rows: 12, cellPixels: 64, viewHeight: 720);

        Assert.Equal(plain, oblique);
        Assert.True(plain.Count > 6, $"a mirrored view looking down sees mostly sky: {plain}");
    }
}
