using CheckpointDrive.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// Keeps the UI painted into a texture the size of the window, repainted only when its draw lists change,
/// and puts it on the screen tile by tile where the UI has something. A HUD changes a few times a second at
/// most, and on a software renderer painting it costs the game's thread far more than copying its tiles.
/// A UI that changes every frame (an animation, the frame-rate overlay) is painted straight to the screen.
/// </summary>
/// <remarks>
/// The tiles are copied from a plain texture that the painted target is read into, not from the target
/// itself: the software rasteriser treats a texture it once rendered into as still being written, and
/// sampling it made every frame wait, in the middle of the UI, for everything queued before it. They are
/// copied by a shader that only samples: the default one's two colour products made the copy cost the
/// rasteriser's threads about a third of their frame.
/// </remarks>
internal sealed unsafe class UiLayerCache : IDisposable
{
    private const int SteadyFramesBeforeCaching = 2;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int One = 1;
    private const int Add = 0x8006;

    private const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;
    private readonly UiFrameMemory _memory = new();
    private readonly UiTileCover _cover = new();
    private readonly Shader _copy = RL.LoadShaderFromMemory(null, CopyFragment);
    private bool _painted;
    private RenderTexture2D _target;
    private Texture2D _layer;

    /// <summary>
    /// Draws the UI from the cache when the lists are the same as in the last frames; returns false when the
    /// caller must paint them straight to the screen this frame.
    /// </summary>
    public bool TryDraw(UiDrawList ui, UiDrawList gui, int width, int height, Action<PixelRect> paint)
    {
        if (!_memory.Remember(ui, gui) || !SizeIs(width, height))
        {
            _painted = false;
        }

        if (_memory.SteadyFrames < SteadyFramesBeforeCaching)
        {
            return false;
        }

        if (!_painted)
        {
            Repaint(ui, gui, width, height, paint);
        }

        CopyTiles(width, height);
        return true;
    }

    public void Dispose()
    {
        ReleaseTargets();
        RL.UnloadShader(_copy);
    }

    private void ReleaseTargets()
    {
        if (_target.Id != 0)
        {
            RL.UnloadRenderTexture(_target);
            RL.UnloadTexture(_layer);
            _target = default;
            _layer = default;
        }
    }

    private bool SizeIs(int width, int height) =>
        _target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height;

    private void Repaint(UiDrawList ui, UiDrawList gui, int width, int height, Action<PixelRect> paint)
    {
        if (!SizeIs(width, height))
        {
            ReleaseTargets();
            _target = LoadColourTarget(width, height);
            RL.SetTextureFilter(_target.Texture, Raylib_cs.TextureFilter.Point);
            var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            _layer = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            RL.SetTextureFilter(_layer, Raylib_cs.TextureFilter.Point);
        }

        _cover.Mark(ui, gui, width, height);
        Rlgl.DrawRenderBatchActive();
        RL.BeginTextureMode(_target);
        RL.ClearBackground(new Color(0, 0, 0, 0));

        // Painted over nothing, the colours come out multiplied by their coverage: the copy then adds them
        // to the screen as they are, which is what painting them straight onto the screen would have done.
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        paint(new PixelRect(0, 0, width, height));
        Rlgl.DrawRenderBatchActive();
        RL.EndBlendMode();
        RL.EndTextureMode();
        var pixels = Rlgl.ReadTexturePixels(_target.Texture.Id, width, height, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            RL.UpdateTexture(_layer, pixels);
        }
        finally
        {
            RL.MemFree(pixels);
        }

        _painted = true;
    }

    // The UI is painted without depth testing, so its target has no depth buffer: on any GPU that would take
    // as much memory as the colour it serves (3.7 MB at 1280x720, 8.3 MB at 1920x1080) and a clear a repaint.
    private static RenderTexture2D LoadColourTarget(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(colour);
            return RL.LoadRenderTexture(width, height);
        }

        var texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }

    /// <summary>Copies the rectangles of covered tiles; they never overlap, so nothing is added twice.</summary>
    private void CopyTiles(int width, int height)
    {
        RL.BeginShaderMode(_copy);
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        var rectangles = _cover.Rectangles;
        for (var i = 0; i < rectangles.Count; i++)
        {
            CopyRectangle(rectangles[i], width, height);
        }

        Rlgl.DrawRenderBatchActive();
        RL.EndBlendMode();
        RL.EndShaderMode();
    }

    private void CopyRectangle(UiTileRect tiles, int width, int height)
    {
        const int tile = UiTileCover.Tile;
        var x = tiles.StartColumn * tile;
        var y = tiles.StartRow * tile;
        var w = Math.Min(tiles.EndColumn * tile, width) - x;
        var h = Math.Min(tiles.EndRow * tile, height) - y;

        // The texture holds its rows bottom first: the screen's row y is the texture's row height - y.
        var source = new Rectangle(x, height - y - h, w, -h);
        RL.DrawTexturePro(_layer, source, new Rectangle(x, y, w, h), System.Numerics.Vector2.Zero, 0f, Color.White);
    }
}
