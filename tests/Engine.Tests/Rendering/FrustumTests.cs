using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.Tests.Rendering;

public sealed class FrustumTests
{
    // A camera at the origin looking down −z (camera space is world space), 90° wide, 1 to 100 m.
    private static readonly Frustum View = Frustum.FromViewProjection(ColumnMatrices.Perspective(90f, 1f, 1f, 100f));

    [Theory]
    [InlineData(0f, 0f, -50f, 1f, 1f, 1f, true)]
    [InlineData(0f, 0f, 50f, 1f, 1f, 1f, false)]
    [InlineData(0f, 0f, -150f, 1f, 1f, 1f, false)]
    [InlineData(0f, 0f, -100.5f, 1f, 1f, 1f, true)]
    [InlineData(0f, 0f, 0f, 300f, 1f, 300f, true)]
    public void BoxIsKeptWhenAnyPartCanBeInside(float x, float y, float z, float ex, float ey, float ez, bool inside)
    {
        var center = new Vector3(x, y, z);
        var extents = new Vector3(ex, ey, ez);

        Assert.Equal(inside, View.Intersects(new Bounds(center - extents, center + extents)));
    }

    [Fact]
    public void FlatWideBoxBelowTheViewIsCulledThoughItsSphereReachesIn()
    {
        // A 128 m wide strip of ground, 1 m thick, wholly under the 45° lower edge of the view.
        var box = new Bounds(new Vector3(-64f, -60f, -20f), new Vector3(64f, -59f, -10f));

        Assert.True(View.Intersects(box.Center, box.Extents.Length()));
        Assert.False(View.Intersects(box));
    }
}
