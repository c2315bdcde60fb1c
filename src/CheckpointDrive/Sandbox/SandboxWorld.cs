/*
 * Builds the ground, ramp, trigger pad and posts at once, while the boxes arrive over time from
 * BoxDropper's routine. Solid gives the ground, the ramp and each dropped box a mesh and a
 * collider of the same size; BoxDropper then adds the rigid body to its boxes. The posts get a
 * mesh but no collider, so they are scenery only.
 */
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Rendering;
using Color = CheckpointDrive.Engine.Rendering.Color;

namespace CheckpointDrive.Sandbox;

/// <summary>The sandbox's 3D part: ground, a trigger pad, a ring of spinning posts and the box dropper.</summary>
internal static class SandboxWorld
{
    /// <summary>How many spinning posts stand around the ground.</summary>
    public const int SpinnerCount = 12;

    public static void Build(GameInstance game)
    {
        // The centre sits half the height below the origin, so the top face lies at y = 0.
        var ground = Solid(game, "Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), Color.FromHex(0x5E8C4A));
        ground.Tag = "Terrain";
        Solid(game, "Ramp", new Vector3(-6, 0.5f, 2), new Vector3(6, 1, 4), Color.FromHex(0x9A8F7D))
            .Transform.EulerAnglesDegrees = new Vector3(0, 0, 12);
        BuildTriggerPad(game);
        BuildSpinners(game);
        game.CreateObject("Dropper").AddComponent<BoxDropper>();
    }

    public static SceneObject Solid(GameInstance game, string name, Vector3 position, Vector3 size, Color color)
    {
        var obj = game.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<MeshRenderer>().Mesh = new MeshBuilder().Box(Vector3.Zero, size, BoxColors.WithTop(color * 0.8f, color)).Build(name);
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    private static void BuildTriggerPad(GameInstance game)
    {
        var pad = game.CreateObject("TriggerPad");
        pad.Transform.Position = new Vector3(3, 0.6f, 0);
        var mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(5, 0.05f, 5), Color.FromHex(0xF2A33A)).Build("pad");
        pad.AddComponent<MeshRenderer>().Mesh = mesh;
        var volume = pad.AddComponent<BoxCollider>();
        // Centred at y = 0.6 and 1.2 high, the volume reaches from the ground to 1.2, well beyond
        // the thin visible plate.
        volume.Size = new Vector3(5, 1.2f, 5);
        volume.IsTrigger = true;
        pad.AddComponent<TriggerLogger>();
    }

    private static void BuildSpinners(GameInstance game)
    {
        var ring = game.CreateObject("Spinners");
        // The posts share this one mesh; its centre at y = 1 puts their base on the ground.
        var mesh = new MeshBuilder().Box(new Vector3(0, 1, 0), new Vector3(0.6f, 2, 0.6f), Color.FromHex(0x3A7BD5)).Build("post");
        for (var i = 0; i < SpinnerCount; i++)
        {
            // Twelve posts stand 30 degrees apart: i = 3 gives a quarter turn, so about (0, 0,
            // 16).
            var angle = i * MathF.Tau / SpinnerCount;
            var spinner = ring.CreateChild($"Spinner{i}");
            spinner.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 16, 0, MathF.Sin(angle) * 16);
            spinner.AddComponent<MeshRenderer>().Mesh = mesh;
            spinner.AddComponent<Spinner>().DegreesPerSecond = 30 + (i * 10);
        }
    }
}
