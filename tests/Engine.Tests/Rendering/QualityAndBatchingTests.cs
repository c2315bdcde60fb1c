/*
 * Covers two ways of trading detail for speed: the quality levels in the game's render settings,
 * and the merging of static renderers by StaticBatcher and MeshSplitter. The batching tests build
 * their scenes with Part, which hangs a unit box under a root object. Such a box has 24 vertices
 * and 12 triangles, so the counts of a merged mesh show how many boxes went into it.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.Tests.Rendering;

public sealed class QualityAndBatchingTests
{
    /// <summary>
    /// Levels run from 1 to 3 and a request outside that range is clamped: 0 becomes 1 and 7
    /// becomes 3. QualityNames starts at 0, hence the minus one in the test.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Low")]
    [InlineData(2, 2, "Medium")]
    [InlineData(3, 3, "High")]
    [InlineData(0, 1, "Low")]
    [InlineData(7, 3, "High")]
    public void QualityLevelsChangeRealSettings(int asked, int applied, string name)
    {
        using var t = new TestGame();
        var settings = t.Game.Rendering;

        settings.SetQualityLevel(asked);

        Assert.Equal(applied, settings.QualityLevel);
        Assert.Equal(name, RenderSettings.QualityNames[applied - 1]);
        Assert.Equal(settings.Quality.RenderScale, settings.RenderScale);
        Assert.Equal(settings.Quality.DrawDistance, settings.DrawDistance);
    }

    [Fact]
    public void HigherQualityDrawsSharperAndFarther()
    {
        using var t = new TestGame();
        var settings = t.Game.Rendering;
        settings.SetQualityLevel(1);
        var (lowScale, lowReach) = (settings.RenderScale, settings.DrawDistance);
        settings.SetQualityLevel(3);

        Assert.True(settings.RenderScale > lowScale);
        Assert.True(settings.DrawDistance > lowReach);
        // Reads as "if the level has clouds, they are on"; a level without clouds passes either
        // way.
        Assert.False(settings.Quality.Clouds && !settings.Clouds);
    }

    [Fact]
    public void ExpensiveChangesWaitUntilAllowed()
    {
        using var t = new TestGame();
        var settings = t.Game.Rendering;
        settings.SetQualityLevel(3);

        settings.SetQualityLevel(1, applyExpensiveChanges: false);

        // The render scale is the expensive part, so it is held back at 1 while the draw distance
        // already follows the level.
        Assert.Equal(1f, settings.RenderScale);
        Assert.Equal(settings.Quality.DrawDistance, settings.DrawDistance);
    }

    [Fact]
    public void StaticBatcherMergesByMaterialAndKeepsWorldPositions()
    {
        using var t = new TestGame();
        var root = t.Game.CreateObject("Stage");
        // Moved off the origin so that the bounds below tell world positions from local ones.
        root.Transform.Position = new Vector3(100, 0, 0);
        var stone = new Material(Color.Gray) { Name = "Stone" };
        var grass = new Material(Color.Green) { Name = "Grass" };
        var a = Part(root, new Vector3(0, 0, 0), stone);
        var b = Part(root, new Vector3(10, 0, 0), stone);
        var c = Part(root, new Vector3(0, 5, 0), grass);
        // Drawn only near the camera: merged, it would be drawn or skipped by the merged piece's box, not its own.
        var near = Part(root, new Vector3(50, 0, 0), stone);
        near.DrawnUpTo = 80f;

        var combined = StaticBatcher.Combine(root);

        Assert.Equal(2, combined.Count);
        Assert.Same(stone, combined[0].SharedMaterial);
        Assert.Equal(24 * 2, combined[0].Mesh!.VertexCount);
        var world = combined[0].WorldBounds;
        Assert.Equal(new Vector3(99.5f, -0.5f, -0.5f), world.Min);
        // The stone boxes stand at x = 100 and 110, half a metre to each side. Had the near one at
        // 150 been merged, this would be 150.5.
        Assert.Equal(new Vector3(110.5f, 0.5f, 0.5f), world.Max);
        Assert.All([a, b, c], r => Assert.True(r.IsBatched));
        Assert.False(near.IsBatched);
    }

    [Fact]
    public void StaticBatcherCutsEachMergedMeshIntoGroundCellsKeepingEveryTriangle()
    {
        using var t = new TestGame();
        var root = t.Game.CreateObject("Stage");
        var stone = new Material(Color.Gray) { Name = "Stone" };
        var grass = new Material(Color.Green) { Name = "Grass" };
        Part(root, new Vector3(5, 0, 5), stone);
        Part(root, new Vector3(12, 0, 5), stone);
        Part(root, new Vector3(35, 0, 5), stone);
        Part(root, new Vector3(5, 5, 5), grass);

        var combined = StaticBatcher.Combine(root, cellSize: 20f);

        // With 20 m cells, x = 5 and 12 share cell 0 and x = 35 falls in cell 1. The grass fits in
        // one cell, so it stays whole and its name gets no cell suffix.
        Assert.Equal(["Combined Stone 0 [0,0]", "Combined Stone 0 [1,0]", "Combined Grass 0"], combined.Select(r => r.Object.Name));
        Assert.Equal([24 * 2, 24], combined.Take(2).Select(r => r.Mesh!.VertexCount));
        Assert.Equal(3 * 12, combined.Take(2).Sum(r => r.Mesh!.TriangleCount));
        Assert.Equal(new Vector3(34.5f, -0.5f, 4.5f), combined[1].WorldBounds.Min);
    }

    [Fact]
    public void MeshSplitterCopiesAVertexSharedByTrianglesInTwoCells()
    {
        var strip = new MeshBuilder().Quad(new(0, 0, 0), new(0, 0, 1), new(30, 0, 1), new(30, 0, 0), Color.White).Build("Strip");

        var pieces = MeshSplitter.SplitIntoCells(strip, 16f);

        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(1, p.TriangleCount));
        // The quad's two triangles share the two vertices on its diagonal. Once the triangles are
        // in separate pieces each needs its own copy, so four vertices become six.
        Assert.Equal(6, pieces.Sum(p => p.VertexCount));
        // A mesh that fits in one cell comes back as the same instance, so a caller must not treat
        // the result as a private copy.
        Assert.Same(strip, Assert.Single(MeshSplitter.SplitIntoCells(strip, 100f)));
    }

    private static MeshRenderer Part(SceneObject root, Vector3 localPosition, Material material)
    {
        var obj = root.CreateChild("part");
        obj.Transform.LocalPosition = localPosition;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build();
        renderer.SharedMaterial = material;
        return renderer;
    }
}
