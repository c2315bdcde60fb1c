/*
 * Builds the painted body mesh of a vehicle in metres, with the origin on the ground, y up and the
 * nose towards +z. ProfileFor picks the side view for the style; BuildBody then lays the lower
 * shell, glass cabin, roof, pillars, lamps and style extras into one shared MeshBuilder. A
 * placement set on that builder stays in force, so a helper that turns it resets it before the
 * next part is added. RoofHeight, the chassis box, the lamp glows and the effects read the same
 * profile, so a changed number moves them too.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.Vehicles;

public static partial class VehicleBuilder
{
    private static readonly Color Glass = Color.FromHex(0x27323F);
    private static readonly Color Rubber = Color.FromHex(0x1A1A1A);
    private static readonly Color Plastic = Color.FromHex(0x3A3A3E);
    private static readonly Color HeadLamp = Color.FromHex(0xFFF4C8);
    private static readonly Color TailLamp = Color.FromHex(0xC81010);
    private static readonly Color Chrome = Color.FromHex(0xC9CED4);

    /// <summary>
    /// The last arm serves the van and any value without an arm of its own. The cabin places are
    /// shares, so for the 3.8 m hatchback 0.22 puts the foot of the windscreen at 0.22 × 1.9 =
    /// 0.418 m ahead of the middle.
    /// </summary>
    private static BodyProfile ProfileFor(VehicleDesign design) => design.Style switch
    {
        VehicleBodyStyle.Hatchback => new(0.30f, 0.85f, 1.45f, -0.95f, 0.22f, 0.18f, 0.70f, 0.18f),
        VehicleBodyStyle.Coupe => new(0.28f, 0.76f, 1.26f, -0.60f, 0.12f, 0.85f, 0.75f, 0.22f),
        VehicleBodyStyle.Pickup => new(0.48f, 1.08f, 1.78f, -0.22f, 0.38f, 0.06f, 0.45f, 0.10f),
        VehicleBodyStyle.Cab => new(0.30f, 0.86f, 1.46f, -0.48f, 0.30f, 0.38f, 0.58f, 0.10f),
        VehicleBodyStyle.OffRoader => new(0.58f, 1.18f, 1.92f, -0.98f, 0.32f, 0.04f, 0.28f, 0.05f),
        VehicleBodyStyle.Sports => new(0.26f, 0.70f, 1.14f, -0.38f, 0.24f, 0.75f, 0.82f, 0.30f),
        VehicleBodyStyle.Truck => new(0.62f, 1.45f, 2.55f, 0.48f, 0.98f, 0.02f, 0.12f, 0.05f),
        _ => new(0.36f, 1.10f, 2.05f, -0.98f, 0.58f, 0.03f, 0.55f, 0.25f),
    };

    private static void BuildBody(MeshBuilder builder, VehicleDesign design)
    {
        var p = ProfileFor(design);
        var half = design.Length * 0.5f;
        // The tyres reach out to half of design.Width, so the body sides lie 0.1 m inside them.
        // AddLampGlows takes off the same 0.2 and must change with this.
        var width = design.Width - 0.2f;
        SideExtrusion(builder, LowerOutline(p, half), width, design.Color);
        SideExtrusion(builder, CabinOutline(p, half), width - 0.16f, Glass);
        // The rakes shorten the roof from both ends: for the hatchback it runs from -1.805 + 0.18
        // = -1.625 to 0.418 - 0.70 = -0.282.
        var roofFront = (p.CabinFront * half) - p.FrontRake;
        var roofRear = (p.CabinRear * half) + p.RearRake;
        var roofColor = design.Style is VehicleBodyStyle.Cab or VehicleBodyStyle.Coupe ? design.Trim : design.Color;
        builder.ResetPlacement().Box(new Vector3(0f, p.Roof + 0.03f, (roofFront + roofRear) * 0.5f), new Vector3(width - 0.12f, 0.07f, roofFront - roofRear + 0.06f), roofColor);
        AddPillars(builder, p, half, width - 0.14f, design.Color);
        AddLampsAndBumpers(builder, p, half, width);
        AddStyleExtras(builder, design, p, half, width);
    }

    /// <summary>
    /// Corners run clockwise with the nose to the right, from the bottom of the tail over the
    /// bonnet and back along the sill; CabinOutline runs the same way.
    /// </summary>
    private static Vector2[] LowerOutline(in BodyProfile p, float half) =>
    [
        new(-half, p.Sill + 0.08f),
        new(-half, p.Belt),
        new((p.CabinFront * half) + 0.05f, p.Belt),
        new(half - 0.12f, p.Belt - p.NoseDrop),
        new(half, p.Belt - p.NoseDrop - 0.12f),
        new(half, p.Sill + 0.12f),
        new(half - 0.15f, p.Sill),
        new(-half + 0.12f, p.Sill),
    ];

    /// <summary>
    /// The foot of the glass lies 0.01 m below the belt, so it sinks into the shell and leaves no
    /// gap.
    /// </summary>
    private static Vector2[] CabinOutline(in BodyProfile p, float half) =>
    [
        new(p.CabinRear * half, p.Belt - 0.01f),
        new((p.CabinRear * half) + p.RearRake, p.Roof),
        new((p.CabinFront * half) - p.FrontRake, p.Roof),
        new(p.CabinFront * half, p.Belt - 0.01f),
    ];

    /// <summary>A side silhouette (z along the body, y up) extruded across the body's width.</summary>
    private static void SideExtrusion(MeshBuilder builder, ReadOnlySpan<Vector2> outline, float width, Color color)
    {
        // The quarter turn lays the outline's x axis along the body and the extrusion's depth
        // across it.
        builder.Place(Vector3.Zero, new Vector3(0f, -90f, 0f));
        builder.Extrude(outline, width, color);
        builder.ResetPlacement();
    }

    private static void AddPillars(MeshBuilder builder, in BodyProfile p, float half, float width, Color color)
    {
        var rear = p.CabinRear * half;
        var front = p.CabinFront * half;
        var middle = (rear + p.RearRake + front - p.FrontRake) * 0.5f;
        var height = p.Roof - p.Belt;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The caller's width puts the pillar centres 0.01 m outside the glass, so they stand
            // out from it.
            var x = side * width * 0.5f;
            Strut(builder, new Vector3(x, p.Belt, front), new Vector3(x, p.Roof, front - p.FrontRake), color);
            Strut(builder, new Vector3(x, p.Belt, rear), new Vector3(x, p.Roof, rear + p.RearRake), color);
            builder.Box(new Vector3(x, p.Belt + (height * 0.5f), middle), new Vector3(0.05f, height, 0.09f), color);
        }
    }

    /// <summary>
    /// Only a pitch is worked out, so both ends must share the same x. The box is centred, so
    /// direction does not matter: the hatchback's windscreen rises 0.6 while going back 0.7, giving
    /// a pitch of about -139 degrees and a length of 0.92.
    /// </summary>
    private static void Strut(MeshBuilder builder, Vector3 from, Vector3 to, Color color)
    {
        var along = to - from;
        var length = along.Length();
        var pitch = MathF.Atan2(-along.Y, along.Z) * (180f / MathF.PI);
        builder.Place((from + to) * 0.5f, new Vector3(pitch, 0f, 0f));
        builder.Box(Vector3.Zero, new Vector3(0.06f, 0.07f, length), color);
        builder.ResetPlacement();
    }

    private static void AddLampsAndBumpers(MeshBuilder builder, in BodyProfile p, float half, float width)
    {
        // AddLampGlows takes its places from the same method, which keeps each glow over its
        // painted lamp.
        var (lampY, tailY, sideX) = LampPlaces(p, width);
        var bumperY = p.Sill + 0.1f;
        builder.Box(new Vector3(0f, bumperY, half + 0.05f), new Vector3(width + 0.06f, 0.18f, 0.14f), Plastic);
        builder.Box(new Vector3(0f, bumperY, -half - 0.05f), new Vector3(width + 0.06f, 0.18f, 0.14f), Plastic);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * sideX;
            builder.Box(new Vector3(x, lampY, half + 0.005f), new Vector3(0.3f, 0.12f, 0.04f), HeadLamp);
            builder.Box(new Vector3(x, tailY, -half - 0.005f), new Vector3(0.28f, 0.12f, 0.04f), TailLamp);
        }

        builder.Box(new Vector3(0f, lampY, half + 0.01f), new Vector3(width * 0.35f, 0.1f, 0.03f), Plastic);
    }
}
