using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Effects;

/// <summary>Builds mirror surfaces for the scenes: a flat surface with a reflecting material and its <see cref="MirrorReflection"/>.</summary>
public static class Mirrors
{
    /// <summary>The name of the mirror shader.</summary>
    public const string ShaderName = "Mirror";

    // A polished floor's grey-blue.
    private static readonly Color FloorTint = new(0.62f, 0.64f, 0.7f);

    /// <summary>A material drawn by the mirror shader, tinted, with the "_ReflectionTex" slot declared.</summary>
    public static Material CreateMaterial(Color tint, string name = "Mirror")
    {
        var material = Material.Custom(ShaderName, tint);
        material.Name = name;
        material.SetTexture(MirrorReflection.ReflectionTextureProperty, null);
        return material;
    }

    /// <summary>
    /// A reflective floor facing up, <paramref name="size"/> across its local x and z, placed at the
    /// origin of <paramref name="parent"/> (or the world) on the layer reflections never show.
    /// </summary>
    public static MirrorReflection AddFloorMirror(GameInstance game, Transform? parent, Vector2 size) =>
        AddFloor(game, parent, new MeshBuilder().Plane(Vector3.Zero, size, Color.White));

    /// <summary>
    /// A round reflective floor facing up, of <paramref name="radius"/>, on the layer reflections never
    /// show: the top of a turntable, where a square one would hang over its rim.
    /// </summary>
    public static MirrorReflection AddRoundFloorMirror(GameInstance game, Transform? parent, float radius, int segments) =>
        AddFloor(game, parent, new MeshBuilder().Disc(Vector3.Zero, radius, segments, Color.White));

    /// <summary>How far a pond's reflection reaches: beyond it, things would be a pixel or two of the small texture, and fogged.</summary>
    public const float PondReflectionReach = 220f;

    /// <summary>A still pond: a darker, blue-green mirror with a smaller reflection texture that shows only what is near.</summary>
    public static MirrorReflection AddPond(GameInstance game, Transform? parent, Vector2 size)
    {
        var pond = AddMirror(game, parent, "Pond", size, CreateMaterial(new Color(0.55f, 0.72f, 0.78f), "Pond"), textureSize: 256);
        pond.ReflectionDrawDistance = PondReflectionReach;
        return pond;
    }

    /// <summary>A mirror plane with a material of the caller's choice.</summary>
    public static MirrorReflection AddMirror(GameInstance game, Transform? parent, string name, Vector2 size, Material material, int textureSize = 256) =>
        AddMirror(game, parent, name, new MeshBuilder().Plane(Vector3.Zero, size, Color.White).Build(name), material, textureSize);

    // A polished floor sees the vehicle close up: it gets the larger texture.
    private static MirrorReflection AddFloor(GameInstance game, Transform? parent, MeshBuilder shape) =>
        AddMirror(game, parent, "Mirror", shape.Build("Mirror"), CreateMaterial(FloorTint), textureSize: 512);

    private static MirrorReflection AddMirror(GameInstance game, Transform? parent, string name, Mesh mesh, Material material, int textureSize)
    {
        var surface = game.CreateObject(name);
        surface.Layer = MirrorReflection.UnreflectedLayer;
        if (parent is not null)
        {
            surface.Transform.SetParent(parent, keepWorldPose: false);
        }

        var renderer = surface.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        var mirror = surface.AddComponent<MirrorReflection>();
        mirror.m_TextureSize = textureSize;
        return mirror;
    }
}
