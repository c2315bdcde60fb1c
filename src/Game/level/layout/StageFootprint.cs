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

    /// <summary>Whether two footprints overlap (separating-axis test on both rectangles' axes).</summary>
    public bool Overlaps(StageFootprint other) =>
        OverlapOn(other, Right) && OverlapOn(other, Forward) && OverlapOn(other, other.Right) && OverlapOn(other, other.Forward);

    private bool OverlapOn(StageFootprint other, Vector2 axis)
    {
        var (minA, maxA) = Project(axis);
        var (minB, maxB) = other.Project(axis);
        return minA < maxB && minB < maxA;
    }
}
