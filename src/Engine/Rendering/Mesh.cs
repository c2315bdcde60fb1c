using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex position, normal, colour and texture coordinate. Front faces wind
/// clockwise seen from the front. Every change bumps <see cref="Version"/> so the host uploads again.
/// </summary>
public sealed class Mesh
{
    /// <summary>An empty mesh.</summary>
    public Mesh()
    {
    }

    /// <summary>A mesh from its arrays (normals, colours and uvs may be empty: defaults are filled in).</summary>
    public Mesh(Vector3[] vertices, Vector3[] normals, Color[] colors, Vector2[] uvs, int[] indices)
    {
        SetData(vertices, normals, colors, uvs, indices);
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>Vertex positions.</summary>
    public Vector3[] Vertices { get; private set; } = [];

    /// <summary>Vertex normals (unit length).</summary>
    public Vector3[] Normals { get; private set; } = [];

    /// <summary>Vertex colours.</summary>
    public Color[] Colors { get; private set; } = [];

    /// <summary>Vertex texture coordinates.</summary>
    public Vector2[] Uvs { get; private set; } = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices { get; private set; } = [];

    /// <summary>The box around every vertex.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Bumped on every change.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Bumped when the triangles, normals or texture coordinates change, not when only positions or colours
    /// do: a host can then update the positions and colours it holds in place (moving particles) instead of
    /// uploading the whole mesh again.
    /// </summary>
    public int ShapeVersion { get; private set; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => Vertices.Length;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Replaces the data; bad indices are dropped with their triangle.</summary>
    public void SetData(Vector3[] vertices, Vector3[] normals, Color[] colors, Vector2[] uvs, int[] indices)
    {
        var n = vertices.Length;
        Vertices = vertices;
        Normals = normals.Length == n ? normals : new Vector3[n];
        Colors = colors.Length == n ? colors : Filled(n, Color.White);
        Uvs = uvs.Length == n ? uvs : new Vector2[n];
        Indices = ValidTriangles(indices, n);
        if (normals.Length != n)
        {
            RecalculateNormals();
        }

        Bounds = Bounds.FromPoints(vertices);
        Version++;
        ShapeVersion++;
    }

    /// <summary>
    /// Replaces positions and colours while the vertex count stays the same, keeping normals, texture
    /// coordinates and triangles; the caller gives the box around the new positions, which spares a pass
    /// over every vertex. A different vertex count falls back to <see cref="SetData"/>.
    /// </summary>
    public void SetVertices(Vector3[] vertices, Color[] colors, Bounds bounds)
    {
        if (vertices.Length != Vertices.Length || colors.Length != vertices.Length)
        {
            SetData(vertices, Normals, colors, Uvs, Indices);
            return;
        }

        Vertices = vertices;
        Colors = colors;
        Bounds = bounds;
        Version++;
    }

    /// <summary>Sets every vertex colour.</summary>
    public void SetColor(Color color)
    {
        Array.Fill(Colors, color);
        Version++;
    }

    /// <summary>Smooth normals from the triangles (area-weighted), for meshes built without them.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[Vertices.Length];
        for (var t = 0; t + 2 < Indices.Length; t += 3)
        {
            var face = MeshBuilder.FaceNormal(Vertices[Indices[t]], Vertices[Indices[t + 1]], Vertices[Indices[t + 2]], normalize: false);
            sums[Indices[t]] += face;
            sums[Indices[t + 1]] += face;
            sums[Indices[t + 2]] += face;
        }

        for (var i = 0; i < sums.Length; i++)
        {
            sums[i] = sums[i].LengthSquared() > 0 ? Vector3.Normalize(sums[i]) : WorldAxes.Up;
        }

        Normals = sums;
        Version++;
        ShapeVersion++;
    }

    private static Color[] Filled(int n, Color color)
    {
        var colors = new Color[n];
        Array.Fill(colors, color);
        return colors;
    }

    private static int[] ValidTriangles(int[] indices, int vertexCount)
    {
        var valid = true;
        for (var i = 0; i < indices.Length; i++)
        {
            valid &= (uint)indices[i] < (uint)vertexCount;
        }

        if (valid && indices.Length % 3 == 0)
        {
            return indices;
        }

        var kept = new List<int>(indices.Length);
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            if ((uint)indices[t] < (uint)vertexCount && (uint)indices[t + 1] < (uint)vertexCount && (uint)indices[t + 2] < (uint)vertexCount)
            {
                kept.Add(indices[t]);
                kept.Add(indices[t + 1]);
                kept.Add(indices[t + 2]);
            }
        }

        return [.. kept];
    }
}
