using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>One loaded scene shader with the raylib material that draws with it and its uniform slots.</summary>
internal sealed class SceneShader : IDisposable
{
    private readonly int _uvTransform;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly Dictionary<string, int> _extra = [];

    public SceneShader(string vertex, string fragment, Texture2D whiteTexture)
    {
        Shader = RL.LoadShaderFromMemory(vertex, fragment);
        Material = RL.LoadMaterialDefault();
        Material.Shader = Shader;
        White = whiteTexture;
        _uvTransform = Location("uvTransform");
        _viewPos = Location("viewPos");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
    }

    public Shader Shader { get; }

    public Raylib_cs.Material Material;

    public Texture2D White { get; }

    public bool IsValid => RL.IsShaderValid(Shader);

    public void SetCommon(Vector3 viewPosition, Vector3 fogColor, Vector2 fogRange)
    {
        RL.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
    }

    public void SetUvTransform(Vector2 scale, Vector2 offset) =>
        RL.SetShaderValue(Shader, _uvTransform, new Vector4(scale, offset.X, offset.Y), ShaderUniformDataType.Vec4);

    public void Set(string name, float value) => RL.SetShaderValue(Shader, Extra(name), value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => RL.SetShaderValue(Shader, Extra(name), value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => RL.SetShaderValue(Shader, Extra(name), value, ShaderUniformDataType.Vec3);

    public unsafe void SetTextures(Texture2D main, Texture2D second)
    {
        Material.Maps[0].Texture = main;
        Material.Maps[1].Texture = second;
    }

    public unsafe void SetColor(Color color) => Material.Maps[0].Color = color;

    public unsafe void Dispose()
    {
        Material.Maps[0].Texture = White;
        Material.Maps[1].Texture = default;
        RL.UnloadShader(Shader);
        RL.MemFree(Material.Maps);
    }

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
