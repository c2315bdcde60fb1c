using CheckpointDrive.Engine.Rendering;
using Raylib_cs;
using EngineTexture = CheckpointDrive.Engine.Rendering.Texture;
using EngineTexture2D = CheckpointDrive.Engine.Rendering.Texture2D;
using RL = Raylib_cs.Raylib;
using RlTexture2D = Raylib_cs.Texture2D;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// GPU copies of generated textures and render targets, by identity and version. Render targets
/// are re-created on a size change and freed when released (only then); textures not used for a while are freed, and
/// their records kept for the next upload: a sprite that comes back into view mid-drive allocates nothing.
/// A render target's surfaces may sample the one its camera completed in the frame before (see
/// <see cref="RenderTargetPair"/>).
/// </summary>
public sealed class GpuTextureCache : IDisposable
{
    private const int FramesBeforeFree = 120;

    // Records made ahead: textures seen for the first time mid-drive take one, freed ones give theirs back.
    internal const int StockedRecords = 32;

    // Room for the stock from the start: a stage that draws its first texture mid-drive (a parking stage,
    // 30 s in) grew the empty table then.
    private readonly Dictionary<EngineTexture, Entry> _entries = new(StockedRecords, ReferenceEqualityComparer.Instance);
    // Sized ahead: the first sweep that frees a texture, mid-drive, grows nothing.
    private readonly List<EngineTexture> _stale = new(16);
    private readonly Stack<Entry> _spare = new(StockedRecords);

    internal GpuTextureCache()
    {
        for (var i = 0; i < StockedRecords; i++)
        {
            _spare.Push(new Entry());
        }
    }

    /// <summary>How many textures the cache holds before its table grows.</summary>
    internal int Room => _entries.EnsureCapacity(0);

    /// <summary>The GPU texture to sample for an engine texture (generated or render target).</summary>
    public RlTexture2D Get(EngineTexture texture, long frame)
    {
        var entry = Resolve(texture, frame);
        return entry.Targets is { } pair ? pair.Sampled : entry.Texture;
    }

    /// <summary>The GPU render target <paramref name="camera"/> draws a render texture into, created or re-created as needed.</summary>
    internal RenderTexture2D GetTarget(RenderTexture texture, long frame, Camera camera)
    {
        var target = Resolve(texture, frame).Targets!.BeginDraw(frame, camera, out var created);
        if (created)
        {
            ApplySampling(target.Texture, texture);
        }

        return target;
    }

    internal void Sweep(long frame)
    {
        _stale.Clear();
        foreach (var (texture, entry) in _entries)
        {
            if (IsStale(texture, entry.LastUsed, frame))
            {
                _stale.Add(texture);
            }
        }

        foreach (var texture in _stale)
        {
            var entry = _entries[texture];
            Free(texture, entry);
            _entries.Remove(texture);
            if (_spare.Count < StockedRecords)
            {
                _spare.Push(entry);
            }
        }
    }

    /// <summary>
    /// Whether the GPU copy of a texture last used in <paramref name="lastUsed"/> is freed in <paramref name="frame"/>'s
    /// sweep. A render target is kept until the game releases its texture: a mirror out of view for a while
    /// (a pond behind a bend) comes back into view without a new target on the GPU and new records here.
    /// </summary>
    internal static bool IsStale(EngineTexture texture, long lastUsed, long frame) => texture is RenderTexture target
        ? target.IsReleased
        : frame % FramesBeforeFree == 0 && frame - lastUsed > FramesBeforeFree;

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var (texture, entry) in _entries)
        {
            Free(texture, entry);
        }

        _entries.Clear();
    }

    private Entry Resolve(EngineTexture texture, long frame)
    {
        if (!_entries.TryGetValue(texture, out var entry) || entry.Version != texture.Version)
        {
            entry = Refresh(texture, entry);
            _entries[texture] = entry;
        }

        entry.LastUsed = frame;
        return entry;
    }

    private Entry Refresh(EngineTexture texture, Entry? old)
    {
        if (texture is RenderTexture target)
        {
            if (old is not null)
            {
                Free(texture, old);
            }

            var created = new RenderTargetPair(target.Width, target.Height);
            target.IsCreated = true;
            ApplySampling(created.First, texture);
            return Record(old, texture.Version, created.First, created);
        }

        var pixels = (EngineTexture2D)texture;
        if (old is not null && old.Texture.Width == pixels.Width && old.Texture.Height == pixels.Height)
        {
            // Redrawn in place, keeping its record: a texture whose pixels change often allocates nothing.
            TextureUpload.Refresh(old.Texture, pixels.Pixels);
            ApplySampling(old.Texture, texture);
            old.Version = texture.Version;
            return old;
        }

        if (old is not null)
        {
            Free(texture, old);
        }

        var uploaded = TextureUpload.Create(pixels.Pixels, pixels.Width, pixels.Height);
        ApplySampling(uploaded, texture);
        return Record(old, texture.Version, uploaded, null);
    }

    /// <summary>The record of a fresh upload: the freed one it replaces, or one of the stock.</summary>
    private Entry Record(Entry? old, int version, RlTexture2D texture, RenderTargetPair? targets)
    {
        var entry = old ?? (_spare.Count > 0 ? _spare.Pop() : new Entry());
        entry.Version = version;
        entry.Texture = texture;
        entry.Targets = targets;
        return entry;
    }

    private static void ApplySampling(RlTexture2D gpu, EngineTexture texture)
    {
        RL.SetTextureFilter(gpu, texture.Filter == Rendering.TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, texture.Wrap == Rendering.TextureWrap.Clamp ? Raylib_cs.TextureWrap.Clamp : Raylib_cs.TextureWrap.Repeat);
    }

    private static void Free(EngineTexture texture, Entry entry)
    {
        if (texture is RenderTexture target)
        {
            entry.Targets!.Dispose();
            target.IsCreated = false;
        }
        else
        {
            RL.UnloadTexture(entry.Texture);
        }
    }

    private sealed class Entry
    {
        public int Version { get; set; }

        public RlTexture2D Texture { get; set; }

        public RenderTargetPair? Targets { get; set; }

        public long LastUsed { get; set; }
    }
}
