using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlTexture2D = Raylib_cs.Texture2D;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// Draws the engine's cameras in the window: lit, unlit, sky and mirror shaders, meshes and
/// textures cached on the GPU, and the 3D scene drawn at the quality level's resolution.
/// </summary>
public sealed partial class SceneRenderer : IRenderDevice, IDisposable
{
    private readonly GameInstance _game;
    private readonly GpuMeshCache _meshes = new();
    private readonly RlTexture2D _white;
    private readonly SceneShader _lit;
    private readonly SceneShader _litTextured;
    private readonly SceneShader _unlit;
    private readonly SceneShader _unlitTextured;
    private readonly SceneShader _sky;
    private readonly SceneShader _mirror;
    private readonly SceneShader[] _shaders;
    private readonly Dictionary<(int Columns, int Rows), Rendering.Mesh> _skyGrids = [];
    private readonly Rendering.Mesh _quad;
    private readonly RlTexture2D _clouds;
    private RenderTexture2D _sceneTarget;
    private bool _scaled;
    private bool _screenDrawn;
    private bool _screenCleared;
    private long _frame;

    /// <summary>Loads the shaders; the window must be open.</summary>
    public SceneRenderer(GameInstance game)
    {
        _game = game;
        _white = new RlTexture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _lit = Load(ShaderSources.Vertex(lit: true, textured: false), ShaderSources.Surface(textured: false), "lit");
        _litTextured = Load(ShaderSources.Vertex(lit: true, textured: true), ShaderSources.Surface(textured: true), "lit textured");
        _unlit = Load(ShaderSources.Vertex(lit: false, textured: false), ShaderSources.Surface(textured: false), "unlit");
        _unlitTextured = Load(ShaderSources.Vertex(lit: false, textured: true), ShaderSources.Surface(textured: true), "unlit textured");
        _sky = Load(SkyShaderSources.Vertex, SkyShaderSources.Fragment, "sky");
        _mirror = Load(ShaderSources.Vertex(lit: false, textured: true, mirror: true), ShaderSources.Mirror, "mirror");
        _shaders = [_lit, _litTextured, _unlit, _unlitTextured, _sky, _mirror];
        var clouds = CloudTexture.Create();
        _clouds = LoadCloudTexture(clouds);
        SetSkyConstants();
        _quad = new MeshBuilder().Quad(new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), Rendering.Color.White).Build("Sprite quad");
        _meshes.WarmRefresh();
    }

    /// <summary>GPU copies of the engine's textures (the UI draws its textures through these too).</summary>
    public GpuTextureCache Textures { get; } = new();

    /// <summary>Meshes drawn in the last frame (parts of split meshes counted once each).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles submitted since <see cref="BeginFrame"/>, every camera's together.</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>Where the UI drawn over this frame paints the screen opaque, in screen pixels (origin top-left); null for nowhere.</summary>
    public IReadOnlyList<UI.PixelRect>? HiddenByUi { get; set; }

    /// <summary>Meshes uploaded since the start.</summary>
    public long MeshUploads => _meshes.Uploads;

    /// <summary>Starts a frame: sizes the scaled scene target to the window and the quality level.</summary>
    public void BeginFrame()
    {
        _frame++;
        DrawCalls = 0;
        TrianglesDrawn = 0;
        _screenDrawn = false;
        _screenCleared = false;
        var scale = Math.Clamp(_game.Rendering.RenderScale, 0.25f, 1f);
        _scaled = scale < 0.999f;
        if (!_scaled)
        {
            return;
        }

        var width = Math.Max(1, (int)(RL.GetScreenWidth() * scale));
        var height = Math.Max(1, (int)(RL.GetScreenHeight() * scale));
        if (_sceneTarget.Id == 0 || _sceneTarget.Texture.Width != width || _sceneTarget.Texture.Height != height)
        {
            if (_sceneTarget.Id != 0)
            {
                RL.UnloadRenderTexture(_sceneTarget);
            }

            _sceneTarget = RL.LoadRenderTexture(width, height);
            RL.SetTextureFilter(_sceneTarget.Texture, Raylib_cs.TextureFilter.Bilinear);
        }
    }

    /// <summary>Puts the scaled scene on the screen (before the UI is drawn) and frees what was not used.</summary>
    public void EndFrame()
    {
        if (_scaled && _screenDrawn)
        {
            // The scaled scene covers the whole screen and is opaque: no clear and no blending needed.
            var source = new Rectangle(0, 0, _sceneTarget.Texture.Width, -_sceneTarget.Texture.Height);
            var target = new Rectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight());
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            RL.DrawTexturePro(_sceneTarget.Texture, source, target, Vector2.Zero, 0f, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            _screenCleared = true;
        }

        ClearScreenOnce();

        _meshes.Sweep(_frame);
        Textures.Sweep(_frame);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_sceneTarget.Id != 0)
        {
            RL.UnloadRenderTexture(_sceneTarget);
        }

        _meshes.Dispose();
        Textures.Dispose();
        RL.UnloadTexture(_clouds);
        foreach (var shader in _shaders)
        {
            shader.Dispose();
        }
    }

    /// <summary>
    /// Clears the window black unless something has already covered it this frame. The software
    /// rasteriser does not merge back-to-back clears, so a camera that clears the whole screen
    /// itself is not preceded by a second, wasted clear.
    /// </summary>
    private void ClearScreenOnce()
    {
        if (!_screenCleared)
        {
            GlClear.DepthAndStencil(Raylib_cs.Color.Black);
            _screenCleared = true;
        }
    }

    private SceneShader Load(string vertex, string fragment, string name)
    {
        var shader = new SceneShader(vertex, fragment);
        if (!shader.IsValid)
        {
            _game.Log.Error($"The {name} shader did not compile; its surfaces draw with the default shader");
        }

        return shader;
    }

    private static Raylib_cs.Color ToRaylib(Rendering.Color c) => new(c.ByteAt(0), c.ByteAt(1), c.ByteAt(2), c.ByteAt(3));

    private static Vector3 Rgb(Rendering.Color c) => new(c.R, c.G, c.B);
}
