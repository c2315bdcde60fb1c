using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;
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
                DrawMesh(mesh, shader, model);
                break;
            case SpriteRenderer sprite:
                var texture = sprite.Sprite ?? material.MainTexture;
                var spriteShader = ShaderFor(material, texture);
                Prepare(spriteShader, material, sprite.Tint * material.Color, texture, invertCulling);
                DrawMesh(sprite.Shape ?? _quad, spriteShader, SpriteMatrix(sprite, camera));
                break;
        }
    }

    /// <summary>Draws every uploaded part of a mesh placed by a model matrix (row-vector form, as the engine keeps it).</summary>
    private void DrawMesh(Rendering.Mesh mesh, SceneShader shader, in Matrix4x4 model)
    {
        var columnModel = Matrix4x4.Transpose(model);
        var normal = Matrix4x4.Identity;
        if (shader.UsesNormals && !Matrix4x4.Invert(model, out normal))
        {
            normal = Matrix4x4.Identity;
        }

        shader.SetMatrices(_viewProjection * columnModel, columnModel, normal);
        foreach (var part in _meshes.Get(mesh, _frame))
        {
            Submit(part);
        }
    }

    /// <summary>
    /// Draws one uploaded part. Nothing is flushed in between: each flush is a batch of its own for the
    /// rasteriser, whose threads must all wake for it and meet at its end, which on a busy machine cost far
    /// more than drawing while the game's thread submits gained (a GPU's driver submits when it needs to).
    /// </summary>
    private void Submit(RlMesh part) => SubmitTriangles(part, 0, part.TriangleCount);

    /// <summary>Draws <paramref name="count"/> triangles of one uploaded part from triangle <paramref name="first"/>.</summary>
    private void SubmitTriangles(RlMesh part, int first, int count)
    {
        if (count <= 0)
        {
            return;
        }

        _draws.Draw(part, first, count);
        DrawCalls++;
        TrianglesDrawn += count;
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
        _draws.Use(shader);
        shader.SetColor(Vector4.Clamp(new Vector4(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One));
        var reflection = shader == _mirror ? material.GetTexture(ReflectionProperty) : null;
        _draws.BindTextures(Sample(main).Id, Sample(reflection).Id);
        shader.SetUvTransform(material.MainTextureScale, material.MainTextureOffset);
        _draws.SetCulling(material.DoubleSided, invertCulling);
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
