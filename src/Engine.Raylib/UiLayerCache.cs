using CheckpointDrive.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// Keeps the UI's leading commands that stay the same from frame to frame painted into a texture the size of
/// the window, and puts it on the screen tile by tile where those commands paint; the caller paints the
/// commands after them (a bar that grows, a clock that counts) over it. A HUD changes a few times a second at
/// most, and a loading bar changes only itself: on a software renderer painting them costs the game's thread
/// far more than copying tiles, and on a graphics card it saves filling the same pixels every frame.
/// </summary>
/// <remarks>
/// The tiles are sampled straight from the painted target: reading it back through the processor into a
/// second texture would stall a graphics card's pipeline at every repaint, move the whole layer twice and
/// keep a second layer's memory. They are copied by a shader that only samples: the default one's two colour
/// products made the copy cost the software rasteriser's threads about a third of their frame.
/// </remarks>
internal sealed unsafe class UiLayerCache : IDisposable
{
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
    private readonly UiLayerPrefix _prefix = new();
    private readonly UiTileCover _cover = new();
    private readonly Shader _copy = RL.LoadShaderFromMemory(null, CopyFragment);
    private RenderTexture2D _target;

    /// <summary>
    /// Puts the layer of the commands that have stayed the same on the screen, painting it again first when
    /// they changed; returns how many leading commands of both lists (in order) it drew, 0 for none.
    /// <paramref name="paint"/> paints a range of the commands, from the first to before the second index.
    /// </summary>
    public int Draw(UiDrawList ui, UiDrawList gui, int width, int height, Action<int, int> paint)
    {
        _memory.Remember(ui, gui);
        if (_prefix.Update(_memory, layerLost: !SizeIs(width, height)))
        {
            Repaint(ui, gui, width, height, paint);
        }

        if (_prefix.Length == 0)
        {
            return 0;
        }

        CopyTiles(width, height);
        return _prefix.Length;
    }

    public void Dispose()
    {
        ReleaseTarget();
        RL.UnloadShader(_copy);
    }

    private void ReleaseTarget()
    {
        if (_target.Id != 0)
        {
            RL.UnloadRenderTexture(_target);
            _target = default;
        }
    }

    private bool SizeIs(int width, int height) =>
        _target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height;

    private void Repaint(UiDrawList ui, UiDrawList gui, int width, int height, Action<int, int> paint)
    {
        if (!SizeIs(width, height))
        {
            ReleaseTarget();
            _target = LoadColourTarget(width, height);
            RL.SetTextureFilter(_target.Texture, Raylib_cs.TextureFilter.Point);
        }

        _cover.Mark(ui, gui, width, height, _prefix.Length);
        Rlgl.DrawRenderBatchActive();
        RL.BeginTextureMode(_target);
        RL.ClearBackground(new Color(0, 0, 0, 0));

        // Painted over nothing, the colours come out multiplied by their coverage: the copy then adds them
        // to the screen as they are, which is what painting them straight onto the screen would have done.
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        paint(0, _prefix.Length);
        Rlgl.DrawRenderBatchActive();
        RL.EndBlendMode();
        RL.EndTextureMode();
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
        RL.DrawTexturePro(_target.Texture, source, new Rectangle(x, y, w, h), System.Numerics.Vector2.Zero, 0f, Color.White);
    }
}
