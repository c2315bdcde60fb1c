/*
 * Checks that the mesh cut for the burst picture covers what can be seen of it and is still much
 * smaller than the full quad. The test goes through the picture texel by texel and asks Covers,
 * which tries the mesh's triangles in turn with Inside, while Area adds up the same triangles.
 * Depth is dropped by Flat, so all of it happens in X and Y, with the picture as a unit square
 * around the origin.
 */
using System.Numerics;
using CheckpointDrive.Game.Scenes.World;

namespace CheckpointDrive.Game.Tests.World;

public sealed class BurstShapeTests
{
    // The firework sprites draw only the burst's shape: any texel of the picture that can be seen must lie
    // inside it, or cutting the quad down would clip the rays or the glow.
    [Fact]
    public void TheShapeCoversEveryVisibleTexelOfTheBurst()
    {
        var textures = new WorldTextures();
        var picture = textures.Burst;
        var shape = textures.BurstShape;
        var missed = new List<string>();
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                // The half texel gives the texel's centre. Texture coordinates run from 0 to 1 and
                // the shape from -0.5 to 0.5, hence the shift by a half below.
                var uv = new Vector2((x + 0.5f) / picture.Width, (y + 0.5f) / picture.Height);
                if (picture.GetPixel(x, y).A > 0.03f && !Covers(shape, uv - new Vector2(0.5f)))
                {
                    missed.Add($"({x}, {y}) alpha {picture.GetPixel(x, y).A:F2}");
                }
            }
        }

        Assert.Empty(missed);
        Assert.All(shape.Vertices, (v, i) => Assert.Equal(new Vector2(v.X, v.Y) + new Vector2(0.5f), shape.Uvs[i]));
        // A full quad would cover every texel too, but with an area of 1; the upper limit rules
        // that out.
        Assert.InRange(Area(shape), 0.3f, 0.6f);
    }

    private static bool Covers(Engine.Rendering.Mesh mesh, Vector2 p)
    {
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            if (Inside(Flat(mesh, t), Flat(mesh, t + 1), Flat(mesh, t + 2), p))
            {
                return true;
            }
        }

        return false;
    }

    private static float Area(Engine.Rendering.Mesh mesh)
    {
        var area = 0f;
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            // The absolute value makes the winding irrelevant; triangles that overlapped would be
            // counted twice.
            area += MathF.Abs(Cross(Flat(mesh, t + 1) - Flat(mesh, t), Flat(mesh, t + 2) - Flat(mesh, t))) / 2f;
        }

        return area;
    }

    private static Vector2 Flat(Engine.Rendering.Mesh mesh, int index)
    {
        var v = mesh.Vertices[mesh.Indices[index]];
        return new Vector2(v.X, v.Y);
    }

    private static bool Inside(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        // Mixed signs mean outside; zero counts as neither, so a point on an edge is inside, and
        // both windings work. For (0, 0), (1, 0), (0, 1) the point (0.25, 0.25) gives 0.25, 0.5,
        // 0.25 and is inside, while (1, 1) gives 1, -1, 1 and is not.
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
