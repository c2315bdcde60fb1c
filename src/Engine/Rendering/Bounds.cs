using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

/// <summary>An axis-aligned box from <see cref="Min"/> to <see cref="Max"/>.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>The centre.</summary>
    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>Half the size on each axis.</summary>
    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>The full size on each axis.</summary>
    public Vector3 Size => Max - Min;

    /// <summary>The smallest box holding every point (an empty box at the origin for none).</summary>
    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return new Bounds(min, max);
    }

    /// <summary>Whether a point is inside or on the box.</summary>
    public bool Contains(Vector3 p) => p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;

    /// <summary>The box holding this box after a row-vector transform (local to world).</summary>
    public Bounds TransformedBy(Matrix4x4 rowVector)
    {
        var center = Vector3.Transform(Center, rowVector);
        var e = Extents;
        var world = new Vector3(
            (MathF.Abs(rowVector.M11) * e.X) + (MathF.Abs(rowVector.M21) * e.Y) + (MathF.Abs(rowVector.M31) * e.Z),
            (MathF.Abs(rowVector.M12) * e.X) + (MathF.Abs(rowVector.M22) * e.Y) + (MathF.Abs(rowVector.M32) * e.Z),
            (MathF.Abs(rowVector.M13) * e.X) + (MathF.Abs(rowVector.M23) * e.Y) + (MathF.Abs(rowVector.M33) * e.Z));
        return new Bounds(center - world, center + world);
    }
}
