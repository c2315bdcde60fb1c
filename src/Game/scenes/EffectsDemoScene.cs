using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Effects;

namespace CheckpointDrive.Game.Scenes;

/// <summary>
/// A showcase of the scene effects: a car on a turntable over a polished mirror floor, a pond, a
/// scrolling arrow sign and stream, spinning props, the orbit camera and the F3 frame-time overlay.
/// </summary>
public static partial class EffectsDemoScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "effects-demo";

    private static readonly Color Grass = new(0.36f, 0.55f, 0.3f);
    private static readonly Color Stone = new(0.62f, 0.6f, 0.57f);

    /// <summary>Adds the scene to the build list (once).</summary>
    public static void Register(GameInstance game)
    {
        if (game.Scenes.IndexOf(Name) < 0)
        {
            game.Scenes.Register(Name, Build);
        }
    }

    /// <summary>Builds the scene into the current one.</summary>
    public static void Build(GameInstance game)
    {
        game.Rendering.FogStart = 60f;
        game.Rendering.FogEnd = 220f;
        AddSun(game);
        AddGround(game);
        var car = AddShowroom(game);
        AddPond(game, new Vector3(13f, 0.03f, 7f));
        AddArrowSign(game, new Vector3(-8f, 0f, 6f));
        AddStream(game, new Vector3(-15f, 0.03f, 0f));
        AddWindmill(game, new Vector3(10f, 0f, 16f));
        AddPropeller(game, new Vector3(-4f, 0f, 14f));
        AddCamera(game, car);
        EffectsPlacement.AddFpsOverlay(game);
    }

    private static void AddSun(GameInstance game)
    {
        var sun = game.CreateObject("Sun");
        sun.Transform.EulerAnglesDegrees = new Vector3(50f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 0.9f;
    }

    private static void AddGround(GameInstance game)
    {
        var mesh = new MeshBuilder().Plane(Vector3.Zero, new Vector2(160f, 160f), Grass).Build("Ground");
        Solid(game, "Ground", mesh, new Material(Color.White)).GetComponent<MeshRenderer>()!.IsGround = true;
    }

    private static SceneObject AddShowroom(GameInstance game)
    {
        var plinthMesh = new MeshBuilder().Box(new Vector3(0f, 0.15f, 0f), new Vector3(12f, 0.3f, 12f), Stone).Build("Plinth");
        var plinth = Solid(game, "Plinth", plinthMesh, new Material(Color.White));
        var floor = Mirrors.AddFloorMirror(game, plinth.Transform, new Vector2(11.6f, 11.6f));
        floor.Transform.LocalPosition = new Vector3(0f, 0.301f, 0f);

        // The spinner turns about its own forward axis, so the turntable's forward points up.
        var turntable = game.CreateObject("Turntable");
        turntable.Transform.Position = new Vector3(0f, 0.31f, 0f);
        turntable.Transform.EulerAnglesDegrees = new Vector3(-90f, 0f, 0f);
        turntable.AddComponent<RotateScript>();
        var deck = turntable.CreateChild("Deck");
        deck.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var discMesh = new MeshBuilder().Cylinder(new Vector3(0f, 0.08f, 0f), 3.2f, 0.16f, 32, new Color(0.2f, 0.21f, 0.24f), WorldAxes.Up).Build("Turntable disc");
        Solid(game, "Disc", discMesh, new Material(Color.White), deck.Transform);
        var car = deck.CreateChild("Car");
        car.Transform.LocalPosition = new Vector3(0f, 0.16f, 0f);
        BuildCar(game, car);
        return car;
    }

    private static void AddCamera(GameInstance game, SceneObject car)
    {
        var obj = game.CreateObject("Main Camera");
        obj.Tag = "MainCamera";
        obj.Transform.EulerAnglesDegrees = new Vector3(16f, 28f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.FarClip = 400f;
        var orbit = EffectsPlacement.AddOrbitCamera(camera, car, distance: 10f);
        orbit.yMinLimit = 2f;
    }

    private static SceneObject Solid(GameInstance game, string name, Mesh mesh, Material material, Transform? parent = null)
    {
        var obj = game.CreateObject(name);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, keepWorldPose: false);
        }

        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return obj;
    }
}
