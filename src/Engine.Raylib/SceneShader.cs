using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// One loaded scene shader and its uniform slots. A draw's uniforms are set only when they differ
/// from what the program already holds: the software rasteriser copies the whole set of a program's
/// constants into its command stream whenever one of them changes.
/// </summary>
internal sealed class SceneShader : IDisposable
{
    private readonly int _mvp;
    private readonly int _model;
    private readonly int _normal;
    private readonly int _color;
    private readonly int _uvTransform;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly Dictionary<string, int> _extra = [];
    private Vector4 _currentColor = new(float.NaN);
    private Vector4 _currentUv = new(float.NaN);

    public SceneShader(string vertex, string fragment)
    {
        Shader = RL.LoadShaderFromMemory(vertex, fragment);
        _mvp = Location("mvp");
        _model = Location("matModel");
        _normal = Location("matNormal");
        _color = Location("colDiffuse");
        _uvTransform = Location("uvTransform");
        _viewPos = Location("viewPos");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        var second = Location("texture1");
        if (second >= 0)
        {
            RL.SetShaderValue(Shader, second, 1, ShaderUniformDataType.Int);
        }
    }

    public Shader Shader { get; }

    public uint Id => Shader.Id;

    public bool IsValid => RL.IsShaderValid(Shader);

    /// <summary>Whether the shader lights its surfaces, and so needs the normal matrix of each draw.</summary>
    public bool UsesNormals => _normal >= 0;

    // The setters below switch to this program (raylib's shader values do): once a view, before its draws.
    public void SetCommon(Vector3 viewPosition, Vector3 fogColor, Vector2 fogRange)
    {
        RL.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
    }

    public void Set(string name, float value) => RL.SetShaderValue(Shader, Extra(name), value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => RL.SetShaderValue(Shader, Extra(name), value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => RL.SetShaderValue(Shader, Extra(name), value, ShaderUniformDataType.Vec3);

    public void SetMatrix(string name, Matrix4x4 value) => RL.SetShaderValueMatrix(Shader, Extra(name), value);

    // The setters below need this program to be the current one (GlDrawState.Use).
    public unsafe void SetColor(Vector4 color)
    {
        if (color != _currentColor)
        {
            _currentColor = color;
            Rlgl.SetUniform(_color, &color, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    public unsafe void SetUvTransform(Vector2 scale, Vector2 offset)
    {
        var uv = new Vector4(scale, offset.X, offset.Y);
        if (_uvTransform >= 0 && uv != _currentUv)
        {
            _currentUv = uv;
            Rlgl.SetUniform(_uvTransform, &uv, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    /// <summary>Sets a draw's matrices, all in column-vector form: clip from model, world from model, and world normals from model normals.</summary>
    public void SetMatrices(in Matrix4x4 mvp, in Matrix4x4 model, in Matrix4x4 normal)
    {
        Rlgl.SetUniformMatrix(_mvp, mvp);
        if (_model >= 0)
        {
            Rlgl.SetUniformMatrix(_model, model);
        }

        if (_normal >= 0)
        {
            Rlgl.SetUniformMatrix(_normal, normal);
        }
    }

    public void Dispose() => RL.UnloadShader(Shader);

    private int Location(string name) => RL.GetShaderLocation(Shader, name);

    private int Extra(string name)
    {
        if (!_extra.TryGetValue(name, out var location))
        {
            _extra[name] = location = Location(name);
        }

        return location;
    }
}
