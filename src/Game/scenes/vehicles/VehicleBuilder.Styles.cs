/*
 * Adds the parts that tell one body style from another, such as wings, stripes, a load bed or a
 * roof rack. BuildBody calls AddStyleExtras last, with the builder's placement reset, and its
 * switch hands the work to small helpers that append to the same mesh. Places are derived from the
 * profile, half the length and the body width, so most parts follow a resized vehicle. Many parts
 * are sunk slightly into their neighbours, because faces in the same plane would flicker.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.Vehicles;

public static partial class VehicleBuilder
{
    private static void AddStyleExtras(MeshBuilder b, VehicleDesign design, in BodyProfile p, float half, float width)
    {
        var rear = p.CabinRear * half;
        switch (design.Style)
        {
            case VehicleBodyStyle.Hatchback:
                // Centred 0.05 m behind the roof's rear edge and 0.25 m deep, so it overhangs the
                // rear window by 0.175 m.
                b.Box(new Vector3(0f, p.Roof + 0.02f, rear + p.RearRake - 0.05f), new Vector3(width - 0.2f, 0.05f, 0.25f), design.Color);
                SideStripe(b, width, p.Sill + 0.3f, half * 0.8f, 0.1f, design.Trim);
                break;
            case VehicleBodyStyle.Coupe:
                Wing(b, width, p.Belt, -half + 0.2f, design.Trim);
                BonnetStripes(b, p, half, design.Trim);
                break;
            case VehicleBodyStyle.Pickup:
                LoadBed(b, p, half, width, rear, design);
                break;
            case VehicleBodyStyle.Cab:
                // The z is the middle of the roof, found from its two raked edges as in BuildBody.
                b.Box(new Vector3(0f, p.Roof + 0.15f, ((p.CabinFront * half) - p.FrontRake + rear + p.RearRake) * 0.5f), new Vector3(0.6f, 0.2f, 0.25f), BoxColors.WithTop(design.Trim, HeadLamp));
                Checkers(b, width, p.Belt - 0.12f, half, design.Trim);
                break;
            case VehicleBodyStyle.OffRoader:
                OffRoadKit(b, p, half, width, design);
                break;
            case VehicleBodyStyle.Sports:
                Wing(b, width, p.Belt, -half + 0.15f, design.Trim);
                BonnetStripes(b, p, half, design.Trim);
                SideStripe(b, width, p.Sill + 0.22f, half * 0.5f, 0.08f, Plastic);
                break;
            case VehicleBodyStyle.Truck:
                // The box runs from the tail to 0.1 m behind the cab: with half = 3 and rear =
                // 1.44 it spans -3 to 1.34, so it is 4.34 long and centred at -0.83. Its height is
                // fixed, from 1.0 to 2.9 m, and does not follow the profile.
                b.Box(new Vector3(0f, 1.95f, (-half + rear - 0.1f) * 0.5f), new Vector3(width + 0.1f, 1.9f, rear - 0.1f + half), design.Trim);
                // The box is 0.1 m wider than the body, so the stripe is given 0.12 more to lie
                // outside it.
                SideStripe(b, width + 0.12f, 1.4f, (rear + half) * 0.45f, 0.22f, design.Color, (-half + rear) * 0.5f);
                b.Box(new Vector3(0f, p.Roof + 0.1f, (p.CabinFront * half) - 0.3f), new Vector3(width - 0.3f, 0.2f, 0.5f), design.Color);
                break;
            // The van lands here, as it does in ProfileFor, together with any style without a
            // case.
            default:
                SideStripe(b, width, p.Belt - 0.12f, half * 0.9f, 0.12f, design.Trim);
                b.Box(new Vector3(0f, p.Roof + 0.1f, 0f), new Vector3(width - 0.5f, 0.08f, half), design.Trim);
                break;
        }
    }

    private static void SideStripe(MeshBuilder b, float width, float y, float halfLength, float height, Color color, float centerZ = 0f)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The strip is 0.02 thick and centred 0.005 outside the given width, so it sinks 0.005
            // into the side and shows 0.015. Callers with a wider panel must pass that panel's
            // width.
            b.Box(new Vector3(side * ((width * 0.5f) + 0.005f), y, centerZ), new Vector3(0.02f, height, halfLength * 2f), color);
        }
    }

    private static void Wing(MeshBuilder b, float width, float belt, float z, Color color)
    {
        b.Box(new Vector3(0f, belt + 0.28f, z), new Vector3(width, 0.05f, 0.35f), color);
        // The supports reach from 0.02 below the belt to just inside the underside of the blade,
        // so neither end shows a gap.
        b.Box(new Vector3(-width * 0.3f, belt + 0.12f, z), new Vector3(0.06f, 0.28f, 0.12f), Plastic);
        b.Box(new Vector3(width * 0.3f, belt + 0.12f, z), new Vector3(0.06f, 0.28f, 0.12f), Plastic);
    }

    private static void BonnetStripes(MeshBuilder b, in BodyProfile p, float half, Color color)
    {
        var from = p.CabinFront * half;
        var length = half - from;
        var drop = p.NoseDrop * 0.5f;
        // A positive pitch lowers the front end. The coupe drops 0.22 over 1.98 m, which gives
        // about 6.3 degrees, and the middle of the stripe is lowered by half the drop to match.
        var pitch = MathF.Atan2(p.NoseDrop, length) * (180f / MathF.PI);
        foreach (var x in (ReadOnlySpan<float>)[-0.15f, 0.15f])
        {
            b.Place(new Vector3(x, p.Belt - drop + 0.012f, from + (length * 0.5f)), new Vector3(pitch, 0f, 0f));
            b.Box(Vector3.Zero, new Vector3(0.14f, 0.02f, length), color);
        }

        // The sports car adds side stripes after this, and they would come out tilted without the
        // reset.
        b.ResetPlacement();
    }

    private static void LoadBed(MeshBuilder b, in BodyProfile p, float half, float width, float rear, VehicleDesign design)
    {
        // The bed ends 0.1 m behind the cab; for the pickup that is -0.539 + 2.45 - 0.1 = 1.811 m.
        // The shell below is solid up to the belt, so a dark sheet on top and raised rims make it
        // look open.
        var bedLength = rear + half - 0.1f;
        var center = (-half + rear - 0.1f) * 0.5f;
        b.Box(new Vector3(0f, p.Belt + 0.01f, center), new Vector3(width - 0.16f, 0.02f, bedLength - 0.16f), Rubber);
        SideStripe(b, width - 0.08f, p.Belt + 0.05f, bedLength * 0.5f, 0.08f, design.Trim, center);
        b.Box(new Vector3(0f, p.Belt + 0.05f, -half + 0.04f), new Vector3(width - 0.06f, 0.08f, 0.08f), design.Trim);
        b.Box(new Vector3(0f, p.Roof - 0.1f, rear - 0.15f), new Vector3(width - 0.1f, 0.06f, 0.06f), Chrome);
        b.Box(new Vector3(-(width * 0.5f) + 0.08f, (p.Roof + p.Belt) * 0.5f, rear - 0.15f), new Vector3(0.06f, p.Roof - p.Belt, 0.06f), Chrome);
        b.Box(new Vector3((width * 0.5f) - 0.08f, (p.Roof + p.Belt) * 0.5f, rear - 0.15f), new Vector3(0.06f, p.Roof - p.Belt, 0.06f), Chrome);
    }

    private static void OffRoadKit(MeshBuilder b, in BodyProfile p, float half, float width, VehicleDesign design)
    {
        // The axis runs along the body, so the spare wheel stands flat against the tail, its near
        // face 0.04 m behind it.
        b.Cylinder(new Vector3(0f, (p.Sill + p.Belt) * 0.5f + 0.1f, -half - 0.16f), design.WheelRadius * 0.85f, 0.24f, 12, Rubber, Vector3.UnitZ, Plastic);
        foreach (var x in (ReadOnlySpan<float>)[-0.45f, 0f, 0.45f])
        {
            b.Box(new Vector3(x * width, p.Roof + 0.1f, 0f), new Vector3(0.05f, 0.05f, half * 1.2f), design.Trim);
        }

        // The cross bars sit 0.04 above the rails, so the two overlap by 0.01 and look joined.
        b.Box(new Vector3(0f, p.Roof + 0.14f, half * 0.55f), new Vector3(width - 0.1f, 0.05f, 0.05f), design.Trim);
        b.Box(new Vector3(0f, p.Roof + 0.14f, -half * 0.55f), new Vector3(width - 0.1f, 0.05f, 0.05f), design.Trim);
        // At this distance the guard just clears the front face of the bumper, which ends at half
        // + 0.12.
        b.Box(new Vector3(0f, p.Sill + 0.35f, half + 0.16f), new Vector3(width * 0.8f, 0.07f, 0.07f), design.Trim);
        b.Box(new Vector3(-width * 0.3f, p.Sill + 0.25f, half + 0.16f), new Vector3(0.07f, 0.4f, 0.07f), design.Trim);
        b.Box(new Vector3(width * 0.3f, p.Sill + 0.25f, half + 0.16f), new Vector3(0.07f, 0.4f, 0.07f), design.Trim);
        SideStripe(b, width + 0.04f, p.Sill + 0.05f, half * 0.95f, 0.1f, design.Trim);
    }

    private static void Checkers(MeshBuilder b, float width, float y, float half, Color color)
    {
        var squares = 14;
        var size = half * 1.6f / squares;
        for (var i = 0; i < squares; i++)
        {
            // The squares cover the middle 80 percent of the side. For the cab, half = 2.3 gives
            // squares of 0.263 m, the first centred at -1.71. Odd ones drop by one square, and the
            // body colour showing between them completes the pattern.
            var z = -half * 0.8f + (size * (i + 0.5f));
            var row = i % 2 == 0 ? 0f : size;
            SideStripe(b, width, y - row, size * 0.5f, size, color, z);
        }
    }
}
