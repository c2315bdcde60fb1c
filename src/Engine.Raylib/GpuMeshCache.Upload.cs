using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace CheckpointDrive.Engine.Raylib;

internal sealed partial class GpuMeshCache
{
    // The renderer's buffer slots of a mesh: positions first, colours fourth (after uvs and normals).
    private const int PositionBuffer = 0;
    private const int ColorBuffer = 3;

    /// <summary>Copies the triangles in [start, end) of the index list, with the vertices they use, to the GPU.</summary>
    private RlMesh UploadPart(Mesh mesh, int start, int end, bool identity)
    {
        var vertexCount = identity ? mesh.VertexCount : CountAndRemap(mesh, start, end);
        var part = new RlMesh(vertexCount, (end - start) / 3);
        part.AllocVertices();
        part.AllocNormals();
        part.AllocTexCoords();
        part.AllocColors();
        part.AllocIndices();
        var positions = part.VerticesAs<float>();
        var normals = part.NormalsAs<float>();
        var uvs = part.TexCoordsAs<float>();
        var colors = part.ColorsAs<byte>();
        var indices = part.IndicesAs<ushort>();
        for (var i = start; i < end; i++)
        {
            var source = mesh.Indices[i];
            var target = identity ? source : _remap[source];
            indices[i - start] = (ushort)target;
        }

        for (var v = 0; v < mesh.VertexCount; v++)
        {
            if (!identity && _remapStamp[v] != _stamp)
            {
                continue;
            }

            var t = identity ? v : _remap[v];
            var n = mesh.Normals[v];
            WritePositionAndColor(mesh, v, t, positions, colors);
            normals[t * 3] = n.X;
            normals[(t * 3) + 1] = n.Y;
            normals[(t * 3) + 2] = n.Z;
            uvs[t * 2] = mesh.Uvs[v].X;
            uvs[(t * 2) + 1] = mesh.Uvs[v].Y;
        }

        RL.UploadMesh(ref part, false);
        return part;
    }

    /// <summary>
    /// Writes a triangle's positions and colours in place once, on a copy uploaded and freed at once, while the
    /// window opens: the first such write of a run allocated on the game's thread (40 B, at a drive's first sparks).
    /// </summary>
    public void WarmRefresh()
    {
        var triangle = new MeshBuilder().Triangle(Vector3.Zero, WorldAxes.Up, new Vector3(1f, 0f, 0f), Color.White).Build("First in-place write");
        var part = UploadPart(triangle, 0, triangle.Indices.Length, identity: true);
        Refresh(part, triangle);
        RL.UnloadMesh(part);
    }

    /// <summary>Writes a one-part mesh's new positions and colours into the buffers it already has on the GPU.</summary>
    private static void Refresh(RlMesh part, Mesh mesh)
    {
        var positions = part.VerticesAs<float>();
        var colors = part.ColorsAs<byte>();
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            WritePositionAndColor(mesh, v, v, positions, colors);
        }

        RL.UpdateMeshBuffer<float>(part, PositionBuffer, positions, 0);
        RL.UpdateMeshBuffer<byte>(part, ColorBuffer, colors, 0);
    }

    private static void WritePositionAndColor(Mesh mesh, int source, int target, Span<float> positions, Span<byte> colors)
    {
        var p = mesh.Vertices[source];
        var c = mesh.Colors[source];
        positions[target * 3] = p.X;
        positions[(target * 3) + 1] = p.Y;
        positions[(target * 3) + 2] = p.Z;
        for (var k = 0; k < 4; k++)
        {
            colors[(target * 4) + k] = c.ByteAt(k);
        }
    }

    private int CountAndRemap(Mesh mesh, int start, int end)
    {
        EnsureRemap(mesh.VertexCount);
        _stamp++;
        var count = 0;
        for (var i = start; i < end; i++)
        {
            var v = mesh.Indices[i];
            if (_remapStamp[v] != _stamp)
            {
                _remapStamp[v] = _stamp;
                _remap[v] = count++;
            }
        }

        return count;
    }
}
