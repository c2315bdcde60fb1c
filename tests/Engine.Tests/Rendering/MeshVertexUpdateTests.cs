/*
 * Checks what a mesh keeps and what it works out again when its vertices are replaced after
 * construction. SetVertices with an unchanged vertex count leaves the triangles alone and takes
 * the caller's bounds as they are. With another count it handles the arrays like new data. Version
 * and ShapeVersion are compared before and after each call to tell the two cases apart.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.Tests.Rendering;

public sealed class MeshVertexUpdateTests
{
    [Fact]
    public void NewPositionsAndColoursKeepTheTrianglesAndTakeTheGivenBox()
    {
        var mesh = new Mesh([Vector3.Zero, Vector3.UnitX, WorldAxes.Up], [], [], [], [0, 1, 2]);
        var version = mesh.Version;
        // Deliberately larger than the new points, which span (0,0,1) to (3,3,3), so a recomputed
        // box would not match.
        var box = new Bounds(new Vector3(-1), new Vector3(4));

        mesh.SetVertices([Vector3.One, Vector3.UnitZ, new Vector3(3)], [Color.Red, Color.Red, Color.Red], box);

        Assert.Equal([0, 1, 2], mesh.Indices);
        Assert.Equal(3, mesh.Normals.Length);
        Assert.Equal(Color.Red, mesh.Colors[2]);
        Assert.Equal(box, mesh.Bounds);
        Assert.True(mesh.Version > version);
    }

    // A host keeps a mesh's buffers and rewrites only positions and colours while the shape stays.
    [Fact]
    public void OnlyNewTrianglesNormalsOrTextureCoordinatesChangeTheShape()
    {
        var mesh = new Mesh([Vector3.Zero, Vector3.UnitX, WorldAxes.Up], [], [], [], [0, 1, 2]);
        var shape = mesh.ShapeVersion;

        mesh.SetVertices([Vector3.One, Vector3.UnitZ, new Vector3(3)], [Color.Red, Color.Red, Color.Red], default);
        mesh.SetColor(Color.Blue);
        Assert.Equal(shape, mesh.ShapeVersion);

        mesh.RecalculateNormals();
        Assert.True(mesh.ShapeVersion > shape);
        shape = mesh.ShapeVersion;
        mesh.SetData([Vector3.Zero, Vector3.UnitX, WorldAxes.Up], [], [], [], [0, 2, 1]);
        Assert.True(mesh.ShapeVersion > shape);
        shape = mesh.ShapeVersion;
        mesh.SetVertices([Vector3.Zero, Vector3.UnitX], [], default);
        Assert.True(mesh.ShapeVersion > shape);
    }

    [Fact]
    public void ADifferentVertexCountIsCheckedLikeNewData()
    {
        var mesh = new Mesh([Vector3.Zero, Vector3.UnitX, WorldAxes.Up], [], [], [], [0, 1, 2]);

        mesh.SetVertices([Vector3.Zero, Vector3.UnitX], [], default);

        // Index 2 has no vertex any more, so its triangle goes. The missing colours are filled in
        // for both vertices, and the bounds come from the points, not from the default box passed
        // in.
        Assert.Empty(mesh.Indices);
        Assert.Equal(2, mesh.Colors.Length);
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.UnitX), mesh.Bounds);
    }
}
