using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Scenes.Vehicles;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The 3D part of the menu: a turning sky, a lit showroom floor and the eight vehicles on a turntable.</summary>
internal static class MenuShowroom
{
    // The middle of the vehicle on show, which the garage's orbit camera turns around.
    private static readonly Vector3 VehicleMiddle = new(0f, 1f, 0f);

    private const float TurntableRadius = 3.4f;
    private const int TurntableSegments = 48;

    // The dark rim of the turntable left around its polished top.
    private const float TurntableRim = 0.1f;

    // How far the plate's rim reaches in under the mirror's edge.
    private const float MirrorOverlap = 0.02f;

    /// <summary>
    /// Builds the showroom and returns the vehicle models in vehicle-number order, and the camera's orbit
    /// for the garage (switched off until the garage shows).
    /// </summary>
    public static List<SceneObject> Build(GameInstance game, out Effects.CameraHolder orbit)
    {
        game.Rendering.SkyMaterial = RenderSettings.DefaultSky();
        game.Rendering.FogEnabled = false;
        var camera = game.CreateObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.Transform.Position = new Vector3(3.6f, 2.3f, 7.2f);
        camera.Transform.LookAt(new Vector3(-1.3f, 1.0f, 0.4f));
        orbit = Effects.EffectsPlacement.AddOrbitCameraKeepingView(game, camera, VehicleMiddle, enabled: false);

        // Above the showroom's eye height the camera never dips under the floor.
        orbit.yMinLimit = 2f;
        var sun = game.CreateObject("Sun");
        sun.AddComponent<Light>().Intensity = 1.1f;
        sun.Transform.LocalEulerAngles = new Vector3(50, -30, 0);
        BuildFloor(game);
        var table = game.CreateObject("Turntable");
        table.AddComponent<Turntable>();

        // The turntable's top is polished: it reflects the vehicle on show. The low quality level keeps a
        // plain top, since the mirror draws the showroom a second time.
        var polished = game.Rendering.QualityLevel >= 2;

        // Under the mirror the plate's top would be drawn only for the mirror to cover it: the plate keeps
        // just its rim there, overlapping the mirror's edge a little so that no gap shows between them.
        var hole = polished ? TurntableRadius - TurntableRim - MirrorOverlap : 0f;
        var plate = new MeshBuilder().Cylinder(new(0, 0.05f, 0), TurntableRadius, 0.1f, TurntableSegments, Color.FromHex(0x23272E), WorldAxes.Up, Color.FromHex(0x353B45), hole);
        table.AddComponent<MeshRenderer>().Mesh = plate.Build("Turntable");
        table.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Color.White);
        if (polished)
        {
            var mirror = Effects.Mirrors.AddRoundFloorMirror(game, table.Transform, TurntableRadius - TurntableRim, TurntableSegments);
            mirror.Transform.LocalPosition = new Vector3(0f, 0.102f, 0f);
        }

        AddSpotlight(table);
        Effects.EffectsPlacement.AddFpsOverlay(game);
        var models = new List<SceneObject>();
        for (var v = 1; v <= VehicleRoster.All.Length; v++)
        {
            var model = VehicleBuilder.BuildDisplayModel(table, v);
            model.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
            model.SetActive(v == 1);
            models.Add(model);
        }

        return models;
    }

    // A pale pool of light on the turntable's top, round the vehicle's feet: a black vehicle stands out from
    // the dark table instead of melting into it.
    private static void AddSpotlight(SceneObject table)
    {
        var pool = table.CreateChild("Spotlight");
        var renderer = pool.AddComponent<MeshRenderer>();
        var glow = new Color(0.86f, 0.9f, 1f, 0.3f);
        renderer.Mesh = World.GroundBlob.Ellipse(new MeshBuilder(), new Vector3(0f, 0.106f, 0f), new(TurntableRadius - TurntableRim, TurntableRadius - TurntableRim), 0f, glow).Build("Spotlight");
        renderer.SharedMaterial = World.GroundBlob.CreateMaterial("Spotlight");
    }

    private static void BuildFloor(GameInstance game)
    {
        var floor = game.CreateObject("Floor");
        var b = new MeshBuilder().Plane(Vector3.Zero, new(60, 60), Color.FromHex(0x59606B));
        for (var i = -3; i <= 3; i++)
        {
            b.Box(new(i * 4f, 0.01f, -6f), new(0.12f, 0.02f, 30f), BoxColors.Uniform(Color.FromHex(0x6C7480)));
        }

        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Floor");
        renderer.SharedMaterial = new Material(Color.White);
        renderer.IsGround = true;
    }
}
