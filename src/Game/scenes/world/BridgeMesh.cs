using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>
/// A drivable bridge in the prop's own frame (unscaled metres): a deck of the scaled width and length
/// whose ends slope down to the ground, with rails along the level middle.
/// </summary>
internal static class BridgeMesh
{
    public const float DeckHeight = 1.2f;
    private const float RailHeight = 0.9f;

    /// <summary>Width and length of a bridge prop's deck in metres.</summary>
    public static Vector2 DeckSize(StageProp bridge) => new(8f * bridge.Scale.X, 1f * bridge.Scale.Z);

    /// <summary>The length of each sloped end.</summary>
    public static float SlopeLength(float length) => MathF.Min(6f, length * 0.25f);

    /// <summary>The drivable surface and its sides, for drawing and for the collider.</summary>
    public static Mesh Deck(StageProp bridge)
    {
        var size = DeckSize(bridge);
        var w = size.X * 0.5f;
        var l = size.Y * 0.5f;
        var s = SlopeLength(size.Y);
        var h = DeckHeight * bridge.Scale.Y;
        var builder = new MeshBuilder();
        float[] z = [-l, -l + s, l - s, l];
        float[] y = [0f, h, h, 0f];
        for (var i = 0; i < 3; i++)
        {
            var color = i == 1 ? WorldPalette.Asphalt : WorldPalette.AsphaltEdge;
            builder.Quad(new(-w, y[i], z[i]), new(-w, y[i + 1], z[i + 1]), new(w, y[i + 1], z[i + 1]), new(w, y[i], z[i]), color);
            foreach (var x in (ReadOnlySpan<float>)[-w, w])
            {
                var facing = new Vector3(MathF.Sign(x), 0f, 0f);
                var low0 = new Vector3(x, 0f, z[i]);
                var low1 = new Vector3(x, 0f, z[i + 1]);
                var top = new Vector3(x, h, y[i] > y[i + 1] ? z[i] : z[i + 1]);
                builder.TriangleFacing(low0, low1, top, facing, WorldPalette.Concrete);
                if (i == 1)
                {
                    builder.TriangleFacing(low0, new Vector3(x, h, z[i + 1]), new Vector3(x, h, z[i]), facing, WorldPalette.Concrete);
                }
            }
        }

        return builder.Build("BridgeDeck");
    }

    /// <summary>The rails and their posts, in the bridge's frame.</summary>
    public static void AddRails(MeshBuilder builder, StageProp bridge)
    {
        var size = DeckSize(bridge);
        var top = DeckHeight * bridge.Scale.Y;
        var flat = size.Y - (2f * SlopeLength(size.Y));
        foreach (var side in RailSides(size))
        {
            builder.Box(new Vector3(side, top + RailHeight, 0f), new Vector3(0.25f, 0.18f, flat), WorldPalette.KerbWhite);
            for (var k = 0; k <= 4; k++)
            {
                var pz = (-flat * 0.5f) + (flat * k / 4f);
                builder.Box(new Vector3(side, top + (RailHeight * 0.5f), pz), new Vector3(0.2f, RailHeight, 0.2f), WorldPalette.Pole);
            }
        }
    }

    /// <summary>The x of both rails.</summary>
    public static float[] RailSides(Vector2 size) => [(-size.X * 0.5f) + 0.15f, (size.X * 0.5f) - 0.15f];

    /// <summary>The flat length carrying rails.</summary>
    public static float FlatLength(StageProp bridge) => DeckSize(bridge).Y - (2f * SlopeLength(DeckSize(bridge).Y));
}
