using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlTexture2D = Raylib_cs.Texture2D;

namespace CheckpointDrive.Engine.Raylib;

public sealed partial class SceneRenderer
{
    private const string ReflectionProperty = "_ReflectionTex";

    private void DrawRenderer(Renderer renderer, Camera camera, bool invertCulling)
    {
        var material = renderer.SharedMaterial!;
        switch (renderer)
        {
            case MeshRenderer { Mesh: { } mesh }:
                var model = renderer.LocalToWorld;
                var shader = ShaderFor(material, material.MainTexture);
                Prepare(shader, material, material.Color, material.MainTexture, invertCulling ^ (model.GetDeterminant() < 0));
                DrawMesh(mesh, shader, Matrix4x4.Transpose(model));
                break;
            case SpriteRenderer sprite:
                var texture = sprite.Sprite ?? material.MainTexture;
                var spriteShader = ShaderFor(material, texture);
                Prepare(spriteShader, material, sprite.Tint * material.Color, texture, invertCulling);
                DrawMesh(_quad, spriteShader, Matrix4x4.Transpose(SpriteMatrix(sprite, camera)));
                break;
        }
    }

    private void DrawMesh(Rendering.Mesh mesh, SceneShader shader, Matrix4x4 columnModel)
    {
        foreach (var part in _meshes.Get(mesh, _frame))
        {
            RL.DrawMesh(part, shader.Material, columnModel);
            DrawCalls++;
        }
    }

    /// <summary>The shader variant for a material: untextured surfaces get the one that samples nothing.</summary>
    private SceneShader ShaderFor(Rendering.Material material, Rendering.Texture? main)
    {
        var textured = main is not null;
        switch (material.Shader)
        {
            case ShaderKind.Unlit:
                return textured ? _unlitTextured : _unlit;
            case ShaderKind.Sky:
                return _sky;
            case ShaderKind.Custom when string.Equals(material.ShaderName, "Mirror", StringComparison.OrdinalIgnoreCase):
                return _mirror;
            case ShaderKind.Custom:
                _game.Log.Once($"shader:{material.ShaderName}", LogLevel.Warning, $"No shader named \"{material.ShaderName}\" (material {material.Name}); drawing it lit");
                return textured ? _litTextured : _lit;
            default:
                return textured ? _litTextured : _lit;
        }
    }

    private void Prepare(SceneShader shader, Rendering.Material material, Rendering.Color color, Rendering.Texture? main, bool invertCulling)
    {
        shader.SetColor(ToRaylib(color));
        var reflection = shader == _mirror ? material.GetTexture(ReflectionProperty) : null;
        shader.SetTextures(Sample(main), Sample(reflection));
        shader.SetUvTransform(material.MainTextureScale, material.MainTextureOffset);
        var cull = material.DoubleSided ? 2 : invertCulling ? 1 : 0;
        if (cull == _cullState)
        {
            return;
        }

        _cullState = cull;
        if (cull == 2)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }

        // Our front faces wind clockwise on screen, which GL calls back faces: cull GL's front ones.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(cull == 0 ? 0 : 1);
    }

    private RlTexture2D Sample(Rendering.Texture? texture) =>
        texture is null or RenderTexture { IsReleased: true } ? _white : Textures.Get(texture, _frame);

    private static Matrix4x4 SpriteMatrix(SpriteRenderer sprite, Camera camera)
    {
        var t = sprite.Transform;
        var scale = t.LossyScale;
        var size = Matrix4x4.CreateScale(sprite.Size.X * scale.X, sprite.Size.Y * scale.Y, 1f);
        var rotation = sprite.Facing switch
        {
            SpriteFacing.Camera => camera.Transform.Rotation,
            SpriteFacing.Upright => Transform.LookRotation(Flat(camera.Transform.Forward), WorldAxes.Up),
            SpriteFacing.Flat => t.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            _ => t.Rotation,
        };
        return size * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(t.Position);
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0, v.Z);
        return flat.LengthSquared() > 1e-8f ? flat : Vector3.UnitZ;
    }
}
