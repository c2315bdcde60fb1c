using CheckpointDrive.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace CheckpointDrive.Engine.Raylib;

internal sealed partial class GpuMeshCache
{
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
            var p = mesh.Vertices[v];
            var n = mesh.Normals[v];
            var c = mesh.Colors[v];
            positions[t * 3] = p.X;
            positions[(t * 3) + 1] = p.Y;
            positions[(t * 3) + 2] = p.Z;
            normals[t * 3] = n.X;
            normals[(t * 3) + 1] = n.Y;
            normals[(t * 3) + 2] = n.Z;
            uvs[t * 2] = mesh.Uvs[v].X;
            uvs[(t * 2) + 1] = mesh.Uvs[v].Y;
            for (var k = 0; k < 4; k++)
            {
                colors[(t * 4) + k] = c.ByteAt(k);
            }
        }

        RL.UploadMesh(ref part, false);
        return part;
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
