namespace CheckpointDrive.Engine.Rendering;

/// <summary>
/// Cuts a mesh into square cells on the ground plane (x, z), so that a large merged mesh becomes
/// pieces the camera can skip when they are out of view. Each triangle goes whole to the cell of its
/// centre; a vertex that triangles in two cells share is copied into both.
/// </summary>
public static class MeshSplitter
{
    /// <summary>
    /// The pieces of <paramref name="mesh"/> in cells <paramref name="cellSize"/> metres across, in order
    /// of their cells (rows along z, then x). A mesh that fits one cell comes back as it is.
    /// </summary>
    public static IReadOnlyList<Mesh> SplitIntoCells(Mesh mesh, float cellSize)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!(cellSize > 0) || mesh.TriangleCount == 0)
        {
            return [mesh];
        }

        var cells = TrianglesByCell(mesh, cellSize);
        if (cells.Count == 1)
        {
            return [mesh];
        }

        var pieces = new List<Mesh>(cells.Count);
        foreach (var (cell, triangles) in cells)
        {
            pieces.Add(Piece(mesh, triangles, $"{mesh.Name} [{cell.X},{cell.Z}]"));
        }

        return pieces;
    }

    private static SortedDictionary<(int Z, int X), List<int>> TrianglesByCell(Mesh mesh, float cellSize)
    {
        var cells = new SortedDictionary<(int Z, int X), List<int>>();
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var centre = (vertices[indices[3 * t]] + vertices[indices[(3 * t) + 1]] + vertices[indices[(3 * t) + 2]]) / 3f;
            var key = ((int)MathF.Floor(centre.Z / cellSize), (int)MathF.Floor(centre.X / cellSize));
            if (!cells.TryGetValue(key, out var list))
            {
                cells[key] = list = [];
            }

            list.Add(t);
        }

        return cells;
    }

    private static Mesh Piece(Mesh mesh, List<int> triangles, string name)
    {
        var remap = new Dictionary<int, int>();
        var builder = new MeshBuilder();
        var corners = new int[3];
        foreach (var t in triangles)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var source = mesh.Indices[(3 * t) + corner];
                if (!remap.TryGetValue(source, out var target))
                {
                    target = builder.AddVertex(mesh.Vertices[source], mesh.Normals[source], mesh.Colors[source], mesh.Uvs[source]);
                    remap[source] = target;
                }

                corners[corner] = target;
            }

            builder.AddTriangle(corners[0], corners[1], corners[2]);
        }

        return builder.Build(name);
    }
}
