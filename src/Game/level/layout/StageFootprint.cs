using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>A turned rectangle on the ground plane: what an object covers seen from above.</summary>
/// <param name="Center">Centre (x, z).</param>
/// <param name="HalfSize">Half the width (local x) and half the length (local z).</param>
/// <param name="Yaw">Turn in degrees, clockwise seen from above.</param>
public readonly record struct StageFootprint(Vector2 Center, Vector2 HalfSize, float Yaw)
{
    /// <summary>The local x axis on the ground (x, z).</summary>
    public Vector2 Right => new(MathF.Cos(Radians), -MathF.Sin(Radians));

    /// <summary>The local z axis on the ground (x, z).</summary>
    public Vector2 Forward => new(MathF.Sin(Radians), MathF.Cos(Radians));

    private float Radians => Yaw * MathF.PI / 180f;

    /// <summary>The footprint of a prop: its model's base size times its scale, turned by its yaw.</summary>
    public static StageFootprint Of(StageProp prop)
    {
        var size = prop.Type switch
        {
            StagePropType.Barrier => new Vector2(1f, 3f),
            StagePropType.Cone => new Vector2(0.4f, 0.4f),
            StagePropType.Ramp => new Vector2(4f, 6f),
            StagePropType.Bridge => new Vector2(8f, 1f),
            StagePropType.Building => new Vector2(10f, 10f),
            StagePropType.Tree => new Vector2(1f, 1f),
            StagePropType.Guardrail or StagePropType.Fence => new Vector2(0.3f, 1f),
            StagePropType.Wall => new Vector2(0.8f, 1f),
            StagePropType.WaterTower => new Vector2(7f, 7f),
            StagePropType.Windmill => new Vector2(8f, 8f),
            StagePropType.Lighthouse => new Vector2(6f, 6f),
            StagePropType.Crane => new Vector2(10f, 10f),
            StagePropType.ClockTower => new Vector2(12f, 12f),
            StagePropType.Deck => new Vector2(1f, 1f),
            _ => new Vector2(2f, 4.5f),
        };
        var scaled = size * new Vector2(prop.Scale.X, prop.Scale.Z) * 0.5f;
        return new StageFootprint(new Vector2(prop.Position.X, prop.Position.Z), scaled, prop.Rotation.Y);
    }

    /// <summary>The footprint of a box volume.</summary>
    public static StageFootprint Of(StageVolume volume) =>
        new(volume.Pose.Ground, new Vector2(volume.Size.X, volume.Size.Z) * 0.5f, volume.Pose.Yaw);

    /// <summary>The lowest and highest value of the footprint's corners projected on an axis.</summary>
    public (float Min, float Max) Project(Vector2 axis)
    {
        var centre = Vector2.Dot(Center, axis);
        var reach = (HalfSize.X * MathF.Abs(Vector2.Dot(Right, axis))) + (HalfSize.Y * MathF.Abs(Vector2.Dot(Forward, axis)));
        return (centre - reach, centre + reach);
    }

    /// <summary>Whether the ground point lies on the footprint.</summary>
    public bool Contains(Vector2 point)
    {
        var local = Local(point);
        return MathF.Abs(local.X) <= HalfSize.X && MathF.Abs(local.Y) <= HalfSize.Y;
    }

    /// <summary>Whether the straight line from <paramref name="from"/> to <paramref name="to"/> passes over the footprint.</summary>
    public bool Crosses(Vector2 from, Vector2 to) => Crossing(from, to) is not null;

    /// <summary>
    /// The part of the straight line from <paramref name="from"/> (0) to <paramref name="to"/> (1) that lies
    /// over the footprint, as the shares where it enters and leaves; null when it passes by.
    /// </summary>
    public (float Enter, float Leave)? Crossing(Vector2 from, Vector2 to)
    {
        var a = Local(from);
        var d = Local(to) - a;
        var (enter, leave) = (0f, 1f);
        return Slab(a.X, d.X, HalfSize.X, ref enter, ref leave) && Slab(a.Y, d.Y, HalfSize.Y, ref enter, ref leave) ? (enter, leave) : null;
    }

    /// <summary>Whether two footprints overlap (separating-axis test on both rectangles' axes).</summary>
    public bool Overlaps(StageFootprint other) =>
        OverlapOn(other, Right) && OverlapOn(other, Forward) && OverlapOn(other, other.Right) && OverlapOn(other, other.Forward);

    private Vector2 Local(Vector2 point)
    {
        var offset = point - Center;
        return new Vector2(Vector2.Dot(offset, Right), Vector2.Dot(offset, Forward));
    }

    // Narrows [enter, leave] to the part of the line inside -half..half on one axis; false once it is empty.
    private static bool Slab(float start, float delta, float half, ref float enter, ref float leave)
    {
        if (MathF.Abs(delta) < 1e-6f)
        {
            return MathF.Abs(start) <= half;
        }

        var t0 = (-half - start) / delta;
        var t1 = (half - start) / delta;
        enter = MathF.Max(enter, MathF.Min(t0, t1));
        leave = MathF.Min(leave, MathF.Max(t0, t1));
        return enter <= leave;
    }

    private bool OverlapOn(StageFootprint other, Vector2 axis)
    {
        var (minA, maxA) = Project(axis);
        var (minB, maxB) = other.Project(axis);
        return minA < maxB && minB < maxA;
    }
}
