using CheckpointDrive.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// Uploaded meshes by identity and version. A mesh is split into parts of at most 65535 vertices
/// (16-bit indices); meshes not drawn for a while are freed. Their records are kept for the next upload:
/// scenery that comes back into view mid-drive is uploaded again without allocating.
/// </summary>
internal sealed partial class GpuMeshCache : IDisposable
{
    private const int MaxVertices = 65535;
    private const int FramesBeforeFree = 120;

    // Records made ahead, each with room for two parts: meshes seen for the first time mid-drive (scenery
    // coming into view, a burst's particles) take one of these, and freed meshes give theirs back.
    private const int StockedRecords = 256;
    private const int StockedParts = 2;
    private readonly Dictionary<Mesh, Entry> _entries = new(StockedRecords * 2, ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = new(StockedRecords);
    private readonly Stack<Entry> _spare = new(StockedRecords);
    private int[] _remap = [];
    private int[] _remapStamp = [];
    private int _stamp;

    public GpuMeshCache()
    {
        for (var i = 0; i < StockedRecords; i++)
        {
            _spare.Push(new Entry());
        }
    }

    public long Uploads { get; private set; }

    /// <summary>The uploaded parts of a mesh, uploading it now if it is new or changed.</summary>
    public ReadOnlySpan<RlMesh> Get(Mesh mesh, long frame)
    {
        if (!_entries.TryGetValue(mesh, out var entry) || entry.Version != mesh.Version)
        {
            entry = Renew(mesh, entry);
        }

        entry.LastUsed = frame;
        return entry.Uploaded;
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

        var entry = old ?? (_spare.Count > 0 ? _spare.Pop() : new Entry());
        entry.Version = mesh.Version;
        entry.ShapeVersion = mesh.ShapeVersion;
        Upload(mesh, entry);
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
            var entry = _entries[mesh];
            Free(entry);
            _entries.Remove(mesh);
            if (_spare.Count < StockedRecords)
            {
                _spare.Push(entry);
            }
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
        foreach (var part in entry.Uploaded)
        {
            RL.UnloadMesh(part);
        }

        entry.PartCount = 0;
    }

    private void Upload(Mesh mesh, Entry entry)
    {
        if (mesh.VertexCount <= MaxVertices)
        {
            entry.Add(UploadPart(mesh, 0, mesh.Indices.Length, identity: true));
            return;
        }

        var start = 0;
        while (start < mesh.Indices.Length)
        {
            var end = PartEnd(mesh, start);
            entry.Add(UploadPart(mesh, start, end, identity: false));
            start = end;
        }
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
        entry.ShapeVersion == mesh.ShapeVersion && entry.PartCount == 1 && entry.Parts[0].VertexCount == mesh.VertexCount;

    private sealed class Entry
    {
        public int Version { get; set; }

        public int ShapeVersion { get; set; }

        /// <summary>Room for the parts; the first <see cref="PartCount"/> are uploaded.</summary>
        public RlMesh[] Parts { get; private set; } = new RlMesh[StockedParts];

        public int PartCount { get; set; }

        public ReadOnlySpan<RlMesh> Uploaded => Parts.AsSpan(0, PartCount);

        public long LastUsed { get; set; }

        public void Add(RlMesh part)
        {
            if (PartCount == Parts.Length)
            {
                var more = new RlMesh[Parts.Length * 2];
                Parts.CopyTo(more, 0);
                Parts = more;
            }

            Parts[PartCount++] = part;
        }
    }
}
