using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Effects;

namespace CheckpointDrive.Game.Scenes;

public static partial class EffectsDemoScene
{
    private static void BuildCar(GameInstance game, SceneObject car)
    {
        var paint = new Color(0.82f, 0.14f, 0.12f);
        var glass = new Color(0.25f, 0.35f, 0.45f);
        var body = new MeshBuilder()
            .Box(new Vector3(0f, 0.75f, 0f), new Vector3(1.9f, 0.6f, 4.2f), paint)
            .Box(new Vector3(0f, 1.35f, -0.3f), new Vector3(1.6f, 0.6f, 2.1f), BoxColors.WithTop(glass, paint))
            .Box(new Vector3(0f, 0.8f, 2.12f), new Vector3(1.5f, 0.2f, 0.05f), new Color(0.95f, 0.92f, 0.7f))
            .Build("Car body");
        Solid(game, "Body", body, new Material(Color.White), car.Transform);
        var tyre = new MeshBuilder()
            .Cylinder(Vector3.Zero, 0.42f, 0.32f, 16, new Color(0.08f, 0.08f, 0.09f), Vector3.UnitX, new Color(0.6f, 0.6f, 0.62f))
            .Build("Wheel");
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.95f, 1.35f), (0.95f, 1.35f), (-0.95f, -1.35f), (0.95f, -1.35f)])
        {
            var wheel = Solid(game, "Wheel", tyre, new Material(Color.White), car.Transform);
            wheel.Transform.LocalPosition = new Vector3(x, 0.42f, z);
        }
    }

    private static void AddPond(GameInstance game, Vector3 at)
    {
        var pond = Mirrors.AddPond(game, null, new Vector2(9f, 6f));
        pond.Transform.Position = at;
        var rock = new MeshBuilder();
        for (var i = 0; i < 10; i++)
        {
            var angle = i * MathF.Tau / 10f;
            var place = new Vector3(MathF.Cos(angle) * 5.2f, 0.2f, MathF.Sin(angle) * 3.6f);
            rock.Box(place, new Vector3(1.1f, 0.5f + (0.15f * (i % 3)), 0.9f), Stone);
        }

        Solid(game, "Pond rocks", rock.Build("Pond rocks"), new Material(Color.White)).Transform.Position = at;
        var tree = new MeshBuilder()
            .Cylinder(new Vector3(0f, 1.2f, 0f), 0.25f, 2.4f, 8, new Color(0.42f, 0.28f, 0.16f), WorldAxes.Up)
            .Cone(new Vector3(0f, 2f, 0f), 1.6f, 3.6f, 10, new Color(0.2f, 0.45f, 0.22f))
            .Build("Tree");
        Solid(game, "Tree", tree, new Material(Color.White)).Transform.Position = at + new Vector3(2.5f, 0f, 4.6f);
    }

    private static void AddArrowSign(GameInstance game, Vector3 at)
    {
        var posts = new MeshBuilder()
            .Box(new Vector3(-1.7f, 1.1f, 0f), new Vector3(0.15f, 2.2f, 0.15f), Stone)
            .Box(new Vector3(1.7f, 1.1f, 0f), new Vector3(0.15f, 2.2f, 0.15f), Stone)
            .Build("Sign posts");
        Solid(game, "Sign posts", posts, new Material(Color.White)).Transform.Position = at;
        var board = new MeshBuilder().Place(Vector3.Zero, new Vector3(-90f, 0f, 0f)).Plane(Vector3.Zero, new Vector2(3.2f, 1.4f), Color.White).Build("Arrow board");
        var material = new Material(Color.White, ShaderKind.Unlit)
        {
            Name = "Arrows",
            MainTexture = EffectTextures.Arrows(new Color(1f, 0.85f, 0.1f), new Color(0.12f, 0.12f, 0.14f)),
            MainTextureScale = new Vector2(3f, 1.3f),
            DoubleSided = true,
        };
        var sign = Solid(game, "Arrow sign", board, material);
        sign.Transform.Position = at + new Vector3(0f, 1.6f, 0f);
        EffectsPlacement.AddArrowScroller(sign.GetComponent<Renderer>()!, speed: 0.6f);
    }

    private static void AddStream(GameInstance game, Vector3 at)
    {
        var mesh = new MeshBuilder().Plane(Vector3.Zero, new Vector2(3f, 60f), Color.White).Build("Stream");
        var material = new Material(Color.White, ShaderKind.Unlit)
        {
            Name = "Stream",
            MainTexture = EffectTextures.Stripes(new Color(0.55f, 0.78f, 0.95f), new Color(0.16f, 0.4f, 0.62f)),
            MainTextureScale = new Vector2(1f, 12f),
        };
        var stream = Solid(game, "Stream", mesh, material);
        stream.Transform.Position = at;
        EffectsPlacement.AddScroller(stream.GetComponent<Renderer>()!, speed: 0.4f);
    }

    private static void AddWindmill(GameInstance game, Vector3 at)
    {
        var tower = new MeshBuilder().Cylinder(new Vector3(0f, 3f, 0f), 0.6f, 6f, 10, new Color(0.92f, 0.9f, 0.86f), WorldAxes.Up).Build("Windmill tower");
        Solid(game, "Windmill", tower, new Material(Color.White)).Transform.Position = at;

        // The rotor turns about its own x axis, so its blades lie in the y-z plane facing sideways.
        var blades = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            blades.Place(Vector3.Zero, new Vector3(i * 90f, 0f, 0f)).Box(new Vector3(0f, 1.6f, 0f), new Vector3(0.08f, 3.2f, 0.5f), new Color(0.75f, 0.2f, 0.15f));
        }

        var rotor = Solid(game, "Windmill rotor", blades.Build("Windmill rotor"), new Material(Color.White));
        rotor.Transform.Position = at + new Vector3(0.7f, 5.6f, 0f);
        rotor.AddComponent<RotateScript1>();
    }

    private static void AddPropeller(GameInstance game, Vector3 at)
    {
        var mast = new MeshBuilder().Box(new Vector3(0f, 1.5f, 0f), new Vector3(0.2f, 3f, 0.2f), Stone).Build("Propeller mast");
        Solid(game, "Propeller mast", mast, new Material(Color.White)).Transform.Position = at;
        var blades = new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(3f, 0.35f, 0.08f), new Color(0.2f, 0.4f, 0.85f))
            .Box(Vector3.Zero, new Vector3(0.35f, 3f, 0.08f), new Color(0.2f, 0.4f, 0.85f))
            .Build("Propeller");
        var propeller = Solid(game, "Propeller", blades, new Material(Color.White));
        propeller.Transform.Position = at + new Vector3(0f, 3.2f, -0.2f);
        propeller.AddComponent<RotateScript>();
    }
}
