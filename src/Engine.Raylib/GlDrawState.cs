using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// The GL state of the scene's draws, changed only where a draw needs something else: raylib's own
/// mesh drawing binds and unbinds the program, every texture and the vertex array around each draw,
/// and the software rasteriser re-validates its whole pipeline on each of those changes.
/// </summary>
internal sealed class GlDrawState
{
    private const uint Unknown = uint.MaxValue;
    private uint _program = Unknown;
    private uint _mainTexture = Unknown;
    private uint _secondTexture = Unknown;
    private CullMode _cull = CullMode.Unknown;

    private enum CullMode
    {
        Unknown,
        Back,
        Front,
        None,
    }

    /// <summary>Forgets what is bound: raylib calls made since may have changed any of it.</summary>
    public void Forget()
    {
        _program = Unknown;
        _mainTexture = Unknown;
        _secondTexture = Unknown;
        _cull = CullMode.Unknown;
    }

    public void Use(SceneShader shader)
    {
        if (shader.Id != _program)
        {
            _program = shader.Id;
            Rlgl.EnableShader(shader.Id);
        }
    }

    /// <summary>Binds the draw's textures: the surface's own to unit 0, a second one (a reflection) to unit 1.</summary>
    public void BindTextures(uint main, uint second)
    {
        if (second != _secondTexture)
        {
            _secondTexture = second;
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(second);
            _mainTexture = Unknown;
        }

        if (main != _mainTexture)
        {
            _mainTexture = main;
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(main);
        }
    }

    /// <summary>Culls back faces, front faces (a mirrored view or model), or nothing (a two-sided surface).</summary>
    public void SetCulling(bool twoSided, bool inverted)
    {
        var cull = twoSided ? CullMode.None : inverted ? CullMode.Front : CullMode.Back;
        if (cull == _cull)
        {
            return;
        }

        _cull = cull;
        if (cull == CullMode.None)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }

        // Our front faces wind clockwise on screen, which GL calls back faces: cull GL's front ones.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(cull == CullMode.Back ? 0 : 1);
    }

    public unsafe void Draw(RlMesh part, int firstTriangle, int triangles)
    {
        Rlgl.EnableVertexArray(part.VaoId);
        Rlgl.DrawVertexArrayElements(firstTriangle * 3, triangles * 3, null);
    }

    /// <summary>Leaves GL as raylib's own drawing expects it: no program, vertex array or textures bound, unit 0 active.</summary>
    public void Release()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Forget();
    }
}
