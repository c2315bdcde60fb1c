using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.Vehicles;

public static partial class VehicleBuilder
{
    private static readonly Color BrakeGlow = new(1f, 0.16f, 0.1f);
    private static readonly Color ReverseGlow = new(0.95f, 0.97f, 1f);
    private static readonly Color HeadGlow = new(1f, 0.97f, 0.82f);
    private static readonly Color TailGlow = new(0.8f, 0.06f, 0.04f);

    /// <summary>The names of the glowing lamp objects under the root, each drawn only while its lamps are lit.</summary>
    public static IReadOnlyList<string> LampNames { get; } = ["BrakeLamps", "ReverseLamps", "NightLamps"];

    /// <summary>Where the lamps sit: the height of the head and tail lamps, and how far each pair is off the middle.</summary>
    private static (float HeadY, float TailY, float SideX) LampPlaces(in BodyProfile p, float width)
    {
        var noseTop = p.Belt - p.NoseDrop - 0.12f;
        var headY = Math.Max(p.Sill + 0.2f, noseTop - 0.1f);
        return (headY, Math.Min(p.Belt - 0.12f, headY + 0.08f), (width * 0.5f) - 0.22f);
    }

    // Unlit glows just outside the painted lamps of the body, so they burn whatever the light of the stage.
    private static void AddLampGlows(SceneObject root, VehicleDesign design)
    {
        var p = ProfileFor(design);
        var half = design.Length * 0.5f;
        var (headY, tailY, sideX) = LampPlaces(p, design.Width - 0.2f);
        var brake = new MeshBuilder();
        var reverse = new MeshBuilder();
        var night = new MeshBuilder();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            brake.Box(new Vector3(side * sideX, tailY, -half - 0.03f), new Vector3(0.32f, 0.15f, 0.02f), BrakeGlow);
            reverse.Box(new Vector3(side * (sideX - 0.24f), tailY, -half - 0.03f), new Vector3(0.12f, 0.09f, 0.02f), ReverseGlow);
            night.Box(new Vector3(side * sideX, headY, half + 0.03f), new Vector3(0.32f, 0.14f, 0.02f), HeadGlow);
            night.Box(new Vector3(side * sideX, tailY, -half - 0.02f), new Vector3(0.3f, 0.13f, 0.02f), TailGlow);
        }

        Glow(root, LampNames[0], brake.Build($"Vehicle{design.Number}BrakeLamps"));
        Glow(root, LampNames[1], reverse.Build($"Vehicle{design.Number}ReverseLamps"));
        Glow(root, LampNames[2], night.Build($"Vehicle{design.Number}NightLamps"));
    }

    private static void Glow(SceneObject root, string name, Mesh mesh)
    {
        var renderer = root.CreateChild(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(Color.White, ShaderKind.Unlit) { Name = name };
        renderer.Enabled = false;
    }
}
