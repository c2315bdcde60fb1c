using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The soft blobs under a stage's tall props and parked cars.</summary>
internal static class PropShadows
{
    /// <summary>Most blobs a stage gets, those nearest the road first: the densest stages stay in their triangle budget.</summary>
    public const int MostBlobs = 64;

    // Just over the road's surface, which lies over the ground.
    private const float Lift = 0.06f;

    /// <summary>
    /// Adds the blobs of the trees, buildings and parked cars nearest the road to <paramref name="shade"/>, none
    /// at the lowest quality level; the material they are drawn with scales their alpha by <paramref name="materialAlpha"/>.
    /// </summary>
    public static void Add(MeshBuilder shade, StageLayout layout, int qualityLevel, float materialAlpha)
    {
        if (qualityLevel < 2)
        {
            return;
        }

        var scale = materialAlpha > 0f ? 1f / materialAlpha : 1f;
        var shaded = new List<(float Distance, StageProp Prop)>();
        foreach (var prop in layout.Props)
        {
            if (Blob(prop.Type).Strength > 0f)
            {
                shaded.Add((layout.Road.Locate(new Vector2(prop.Position.X, prop.Position.Z)).Distance, prop));
            }
        }

        shaded.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        for (var i = 0; i < shaded.Count && i < MostBlobs; i++)
        {
            var prop = shaded[i].Prop;
            var (radii, strength) = Blob(prop.Type);
            var scaled = radii * new Vector2(prop.Scale.X, prop.Scale.Z);
            GroundBlob.PlainEllipse(shade, prop.Position + new Vector3(0f, Lift, 0f), scaled, prop.Rotation.Y, GroundBlob.Shadow(strength * scale));
        }
    }

    private static (Vector2 Radii, float Strength) Blob(StagePropType type) => type switch
    {
        StagePropType.Tree => (new Vector2(2f, 2f), 0.45f),
        StagePropType.Building => (new Vector2(8.2f, 8.2f), 0.4f),
        StagePropType.ParkedCar => (new Vector2(1.35f, 2.8f), 0.45f),
        _ => (Vector2.Zero, 0f),
    };
}
