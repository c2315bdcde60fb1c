/*
 * Checks the geometry that MeshBuilder and Mesh produce by measuring finished triangles instead of
 * comparing vertex lists. Most tests build a mesh, walk its Indices in steps of three and fetch
 * each triangle through Corners. FaceNormal, called with normalize off, then gives a vector whose
 * direction shows the winding and whose length is twice the triangle's area. Outward direction,
 * cap area and hole size all follow from that one vector. The remaining tests compare bounds,
 * colours, counts and dropped indices with values worked out by hand.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    private static readonly Vector3 Center = new(1, 2, 3);

    /// <summary>
    /// Each name needs an arm in Build, which throws for a name it does not know. Only convex
    /// shapes belong here, because the outward test relies on that.
    /// </summary>
    public static TheoryData<string> ConvexShapes => ["box", "wedge", "cylinder", "open-topped cylinder", "wheel", "cone", "sphere", "prism", "mirrored box"];

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void ConvexShapesWindEveryFaceOutward(string shape)
    {
        var mesh = Build(shape);
        // An empty mesh would pass the loop below without a single check.
        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            var winding = MeshBuilder.FaceNormal(a, b, c, normalize: false);
            // A triangle without area has no direction to test. The limit is on the squared
            // length: 1e-10 means a length of 1e-5, or an area of 5e-6.
            if (winding.LengthSquared() < 1e-10f)
            {
                continue;
            }

            // Center lies inside each convex shape, so the way from it to the middle of a face
            // must point to the same side as that face's outward normal.
            var outward = ((a + b + c) / 3f) - Center;
            Assert.True(Vector3.Dot(winding, outward) > 0, $"{shape}: triangle {t / 3} winds inward");
            // The three stored normals are summed, so smooth-shaded corners may lean away from the
            // face as long as together they agree with it.
            var stored = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
            Assert.True(Vector3.Dot(winding, stored) > 0, $"{shape}: triangle {t / 3} normals disagree with its winding");
        }
    }

    [Fact]
    public void NonConvexOutlineIsCappedWithoutLosingArea()
    {
        // An L: area 3 of a 2x2 square with a corner cut away.
        Vector2[] outline = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
        var mesh = new MeshBuilder().Extrude(outline, 1f, Color.White).Build();

        var capArea = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            var n = MeshBuilder.FaceNormal(a, b, c, normalize: false);
            // Side walls have a z of 0 and the far cap a negative one, so only the +z cap is
            // summed. Overlapping or missing cap triangles would move the sum away from 3.
            if (n.Z > 1e-6f)
            {
                capArea += n.Length() * 0.5f;
                Assert.True(a.Z > 0, "the +z cap faces +z");
            }
        }

        Assert.Equal(3f, capArea, 1e-4f);
    }

    [Fact]
    public void DiscFacesUpAcrossItsWholeCircle()
    {
        const int segments = 24;
        const float radius = 2f;
        var mesh = new MeshBuilder().Disc(Center, radius, segments, Color.White).Build();

        var area = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            var n = MeshBuilder.FaceNormal(a, b, c, normalize: false);
            Assert.True(n.Y > 0, $"triangle {t / 3} faces down");
            area += n.Y * 0.5f;
        }

        Assert.All(mesh.Vertices, v => Assert.Equal(Center.Y, v.Y, 1e-5f));
        Assert.All(mesh.Normals, n => Assert.Equal(WorldAxes.Up, n));
        // The disc is a regular polygon, not a true circle: 24 triangles of ½·r²·sin(15°) give
        // about 12.42, where the circle would have 12.57.
        var polygonArea = 0.5f * segments * radius * radius * MathF.Sin(2f * MathF.PI / segments);
        Assert.Equal(polygonArea, area, 1e-3f);
    }

    [Fact]
    public void CylinderTopHoleLeavesOnlyTheRingOutsideIt()
    {
        const int segments = 16;
        const float radius = 2f;
        const float hole = 1.5f;
        var mesh = new MeshBuilder().Cylinder(Center, radius, 1f, segments, Color.White, topHole: hole).Build();

        var topArea = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            var n = MeshBuilder.FaceNormal(a, b, c, normalize: false);
            if (n.Y > 1e-6f && a.Y > Center.Y)
            {
                topArea += n.Y * 0.5f;
                var middle = ((a + b + c) / 3f) - Center;
                // The hole's edge is a polygon too, and comes closest to the axis at the middle of
                // a side: 1.5·cos(π/16), about 1.47.
                Assert.True(new Vector2(middle.X, middle.Z).Length() > hole * MathF.Cos(MathF.PI / segments), $"top triangle {t / 3} lies in the hole");
            }
        }

        // Area of a 16-sided polygon of radius 1, about 3.06. Areas grow with the radius squared,
        // so the ring has 3.06·(4 − 2.25), about 5.36.
        var polygon = 0.5f * segments * MathF.Sin(2f * MathF.PI / segments);
        Assert.Equal(polygon * ((radius * radius) - (hole * hole)), topArea, 1e-3f);
    }

    [Fact]
    public void BoxFacesTakeTheirOwnColours()
    {
        var colors = new BoxColors(Color.Red, Color.Green, Color.Blue, Color.Black, Color.White, Color.Yellow);
        var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One, colors).Build();

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var n = mesh.Normals[i];
            // Ties colour arguments to faces: the third is the top, the first +x, the sixth −z. A
            // vertex on another face is compared with its own colour.
            var expected = n.Y > 0.5f ? Color.Blue : n.X > 0.5f ? Color.Red : n.Z < -0.5f ? Color.Yellow : mesh.Colors[i];
            Assert.Equal(expected, mesh.Colors[i]);
        }
    }

    [Fact]
    public void GridFollowsTheHeightFunctionAndBoundsCoverIt()
    {
        var mesh = new MeshBuilder().Grid(Vector3.Zero, new Vector2(10, 10), 5, 5, static (x, z) => x * 0.5f).Build();

        // 5 by 5 cells of two triangles each. The grid is centred, so x runs from −5 to 5 and the
        // height from −2.5 to 2.5.
        Assert.Equal(50, mesh.TriangleCount);
        Assert.All(mesh.Vertices, v => Assert.Equal(v.X * 0.5f, v.Y, 1e-4f));
        Assert.Equal(new Vector3(-5, -2.5f, -5), mesh.Bounds.Min);
        Assert.Equal(new Vector3(5, 2.5f, 5), mesh.Bounds.Max);
        Assert.All(mesh.Normals, n => Assert.True(n.Y > 0));
    }

    [Fact]
    public void MergePlacesTheOtherMesh()
    {
        var unit = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build();
        // The left matrix applies first: the box grows to ±1, then moves to 9..11. In the other
        // order the move would be doubled too, giving 19..21.
        var mesh = new MeshBuilder().Merge(unit, Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(10, 0, 0)).Build();

        Assert.Equal(new Vector3(9, -1, -1), mesh.Bounds.Min);
        Assert.Equal(new Vector3(11, 1, 1), mesh.Bounds.Max);
    }

    [Fact]
    public void BadIndicesAreDroppedWithTheirTriangle()
    {
        // The second triangle names vertex 7 of only three, and the last index has no partners, so
        // one triangle is left. The empty normals array is filled from the winding: up × x = −z.
        var mesh = new Mesh([Vector3.Zero, WorldAxes.Up, Vector3.UnitX], [], [], [], [0, 1, 2, 0, 1, 7, 2]);

        Assert.Equal(1, mesh.TriangleCount);
        Assert.Equal(3, mesh.Normals.Length);
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
    }

    private static Mesh Build(string shape)
    {
        var b = new MeshBuilder();
        // Each arm keeps Center inside the shape. The cone is given its base, so it starts 1 below
        // Center and ends 1 above it. Scaling x by −1 turns triangles inside out unless the
        // builder reverses their winding.
        _ = shape switch
        {
            "box" => b.Box(Center, new Vector3(2, 1, 3), Color.White),
            "wedge" => b.Wedge(Center, new Vector3(2, 1, 4), Color.White),
            "cylinder" => b.Cylinder(Center, 1f, 2f, 12, Color.White),
            "open-topped cylinder" => b.Cylinder(Center, 1f, 2f, 12, Color.White, topHole: 0.7f),
            "wheel" => b.Cylinder(Center, 0.4f, 0.3f, 10, Color.Black, Vector3.UnitX),
            "cone" => b.Cone(Center - new Vector3(0, 1, 0), 1f, 2f, 9, Color.White),
            "sphere" => b.Sphere(Center, 1.5f, 10, 7, Color.White),
            "prism" => b.Place(Center).Extrude([new(-1, -1), new(1, -1), new(0.5f, 1), new(-0.5f, 1)], 2f, Color.White),
            "mirrored box" => b.Place(Center, Quaternion.Identity, new Vector3(-1, 1, 1)).Box(Vector3.Zero, Vector3.One, Color.White),
            _ => throw new ArgumentOutOfRangeException(nameof(shape)),
        };
        return b.Build(shape);
    }

    /// <summary>
    /// Here t is a position in Indices, a multiple of three, not a triangle number.
    /// </summary>
    private static (Vector3 A, Vector3 B, Vector3 C) Corners(Mesh mesh, int t) =>
        (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
}
