using CheckpointDrive.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// Uploaded meshes by identity and version. A mesh is split into parts of at most 65535 vertices
/// (16-bit indices); meshes not drawn for a while are freed.
/// </summary>
internal sealed partial class GpuMeshCache : IDisposable
{
    private const int MaxVertices = 65535;
    private const int FramesBeforeFree = 120;
    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = [];
    private int[] _remap = [];
    private int[] _remapStamp = [];
    private int _stamp;

    public long Uploads { get; private set; }

    /// <summary>The uploaded parts of a mesh, uploading it now if it is new or changed.</summary>
    public RlMesh[] Get(Mesh mesh, long frame)
    {
        if (!_entries.TryGetValue(mesh, out var entry) || entry.Version != mesh.Version)
        {
            entry = Renew(mesh, entry);
        }

        entry.LastUsed = frame;
        return entry.Parts;
    }

    /// <summary>Brings a mesh's GPU copy up to its version: in place when only its positions and colours changed.</summary>
    private Entry Renew(Mesh mesh, Entry? old)
    {
        if (old is not null && CanRefresh(old, mesh))
        {
            Refresh(old.Parts[0], mesh);
            old.Version = mesh.Version;
            return old;
        }

        if (old is not null)
        {
            Free(old);
        }

        var entry = new Entry { Version = mesh.Version, ShapeVersion = mesh.ShapeVersion, Parts = Upload(mesh) };
        _entries[mesh] = entry;
        Uploads++;
        return entry;
    }

    /// <summary>Frees meshes no renderer drew for a while.</summary>
    public void Sweep(long frame)
    {
        if (frame % FramesBeforeFree != 0)
        {
            return;
        }

        _stale.Clear();
        foreach (var (mesh, entry) in _entries)
        {
            if (frame - entry.LastUsed > FramesBeforeFree)
            {
                _stale.Add(mesh);
            }
        }

        foreach (var mesh in _stale)
        {
            Free(_entries[mesh]);
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Free(entry);
        }

        _entries.Clear();
    }

    private static void Free(Entry entry)
    {
        foreach (var part in entry.Parts)
        {
            RL.UnloadMesh(part);
        }
    }

    private RlMesh[] Upload(Mesh mesh)
    {
        if (mesh.VertexCount <= MaxVertices)
        {
            return [UploadPart(mesh, 0, mesh.Indices.Length, identity: true)];
        }

        var parts = new List<RlMesh>();
        var start = 0;
        while (start < mesh.Indices.Length)
        {
            var end = PartEnd(mesh, start);
            parts.Add(UploadPart(mesh, start, end, identity: false));
            start = end;
        }

        return [.. parts];
    }

    /// <summary>The end of the run of triangles from <paramref name="start"/> that uses at most the vertex limit.</summary>
    private int PartEnd(Mesh mesh, int start)
    {
        EnsureRemap(mesh.VertexCount);
        _stamp++;
        var used = 0;
        var i = start;
        for (; i + 2 < mesh.Indices.Length; i += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
            {
                fresh += _remapStamp[mesh.Indices[i + k]] == _stamp ? 0 : 1;
            }

            if (used + fresh > MaxVertices)
            {
                break;
            }

            for (var k = 0; k < 3; k++)
            {
                var v = mesh.Indices[i + k];
                if (_remapStamp[v] != _stamp)
                {
                    _remapStamp[v] = _stamp;
                    used++;
                }
            }
        }

        return i;
    }

    private void EnsureRemap(int vertexCount)
    {
        if (_remap.Length < vertexCount)
        {
            _remap = new int[vertexCount];
            _remapStamp = new int[vertexCount];
            _stamp = 0;
        }
    }

    // Only positions and colours changed, and the mesh went over in one part: its buffers are kept.
    private static bool CanRefresh(Entry entry, Mesh mesh) =>
        entry.ShapeVersion == mesh.ShapeVersion && entry.Parts.Length == 1 && entry.Parts[0].VertexCount == mesh.VertexCount;

    private sealed class Entry
    {
        public int Version { get; set; }

        public int ShapeVersion { get; init; }

        public RlMesh[] Parts { get; init; } = [];

        public long LastUsed { get; set; }
    }
}
