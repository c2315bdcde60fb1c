/*
 * Builds the prop shadows of real stage layouts into a mesh and checks how many there are and
 * their colours. The expected count comes from the layout's trees, buildings and parked cars.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Game.Scenes.World;

namespace CheckpointDrive.Game.Tests.World;

public sealed class PropShadowTests
{
    private static readonly StageCatalog Catalog = StageCatalog.LoadAll(DrivingScene.ContentFolder, new DeviceLog());

    [Theory]
    [InlineData(1, 3)]
    [InlineData(15, 3)]
    [InlineData(20, 2)]
    [InlineData(15, 1)]
    public void TallPropsNearestTheRoadGetASoftBlobUpToTheCapAndTheLowestQualityNone(int stage, int quality)
    {
        var layout = Catalog.Get(stage)!;
        var shaded = layout.Props.Count(p => p.Type is StagePropType.Tree or StagePropType.Building or StagePropType.ParkedCar);
        var shade = new MeshBuilder();
        PropShadows.Add(shade, layout, quality, 0.72f);

        // Quality below 2 gives no blobs; otherwise it is one per prop up to MostBlobs. Each blob
        // adds PlainSegments triangles, so the triangle total reveals the number of blobs.
        var blobs = quality < 2 ? 0 : Math.Min(shaded, PropShadows.MostBlobs);
        Assert.Equal(blobs * GroundBlob.PlainSegments, shade.TriangleCount);
        if (blobs > 0)
        {
            var mesh = shade.Build();
            Assert.All(mesh.Colors, c => Assert.InRange(c.A, 0f, 1f));
            // Rules out shadows too faint to see.
            Assert.Contains(mesh.Colors, c => c.A > 0.5f);
            Assert.All(mesh.Colors, c => Assert.True(c.R < 0.1f && c.G < 0.1f && c.B < 0.1f));
        }
    }
}
