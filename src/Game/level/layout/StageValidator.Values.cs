/*
 * Converts the nullable values of a parsed layout file into the game's layout types, refusing bad
 * ones on the way. The methods for whole entries build on the small number and vector checks below
 * them, and each passes down a field path such as "props[2].scale" so that a message points at the
 * exact value. The first bad value throws through Fail and ends the conversion, unlike the route
 * checks, which collect their problems.
 */
using System.Numerics;

namespace CheckpointDrive.Game.Level;

// The checks of single values: numbers, vectors, poses, volumes and list entries.
internal sealed partial class StageValidator
{
    /// <summary>
    /// An absent list counts as empty, but a null entry inside a list is handed to the check with
    /// its index, and the entry checks here refuse it.
    /// </summary>
    private T[] List<TFile, T>(List<TFile?>? entries, string field, Func<TFile?, string, T> check)
    {
        if (entries is null)
        {
            return [];
        }

        var result = new T[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            result[i] = check(entries[i], $"{field}[{i}]");
        }

        return result;
    }

    /// <summary>
    /// Position is required, while a missing yaw means 0, facing +z.
    /// </summary>
    private StagePose Pose(StagePoseFile? pose, string field) =>
        pose is null
            ? throw Fail(field, "missing")
            : new StagePose(Vector3Of(pose.Position, $"{field}.position"), Finite(pose.Yaw ?? 0f, $"{field}.yaw"));

    private StageVolume Volume(StageVolumeFile? volume, string field)
    {
        if (volume is null)
        {
            throw Fail(field, "missing");
        }

        var pose = new StagePose(Vector3Of(volume.Position, $"{field}.position"), Finite(volume.Yaw ?? 0f, $"{field}.yaw"));
        return new StageVolume(pose, Positive(Vector3Of(volume.Size, $"{field}.size"), $"{field}.size"));
    }

    private StageWaterArea Water(StageWaterFile? water, string field) =>
        water is null
            ? throw Fail(field, "missing")
            : new StageWaterArea(
                Vector2Of(water.Center, $"{field}.center"),
                Positive(Vector2Of(water.Size, $"{field}.size"), $"{field}.size"),
                Finite(water.Yaw ?? 0f, $"{field}.yaw"));

    private StageProp Prop(StagePropFile? prop, string field)
    {
        if (prop is null)
        {
            throw Fail(field, "missing");
        }

        var type = PropType(prop.Type, $"{field}.type");
        // Rotation and scale may be left out and default to no turn and full size. A given scale
        // must be above 0 on each axis, while rotation angles may be negative.
        var rotation = prop.Rotation is null ? Vector3.Zero : Vector3Of(prop.Rotation, $"{field}.rotation");
        var scale = prop.Scale is null ? Vector3.One : Positive(Vector3Of(prop.Scale, $"{field}.scale"), $"{field}.scale");
        return new StageProp(type, Vector3Of(prop.Position, $"{field}.position"), rotation, scale);
    }

    private StageHill Hill(StageHillFile? hill, string field)
    {
        if (hill is null)
        {
            throw Fail(field, "missing");
        }

        // Radius must be checked first because it sets the height limit: a radius of 30 allows
        // heights up to 10. Its minimum of 5 keeps that limit above the 0.1 minimum height.
        var radius = Range(hill.Radius, $"{field}.radius", 5f, 500f);
        // A bump higher than a third of its radius would be too steep for a car to climb.
        var height = Range(hill.Height, $"{field}.height", 0.1f, radius / 3f);
        return new StageHill(Vector2Of(hill.Center, $"{field}.center"), radius, height);
    }

    /// <summary>
    /// The match is case-sensitive: "parkedCar" is accepted and "ParkedCar" is not.
    /// </summary>
    private StagePropType PropType(string? text, string field)
    {
        foreach (var type in PropTypes)
        {
            if (string.Equals(text, JsonName(type), StringComparison.Ordinal))
            {
                return type;
            }
        }

        throw Fail(field, text is null ? "missing" : $"unknown prop type \"{text}\"");
    }

    /// <summary>
    /// Lowers only the first letter, so renaming a StagePropType member also changes the name that
    /// layout files must use.
    /// </summary>
    internal static string JsonName(StagePropType type)
    {
        var name = type.ToString();
        return string.Concat(name[..1].ToLowerInvariant(), name.AsSpan(1));
    }

    private Vector3 Vector3Of(float[]? values, string field)
    {
        // The pattern fails for null as well as for a wrong length, so a missing vector gets the
        // same message.
        if (values is not { Length: 3 })
        {
            throw Fail(field, "expected 3 numbers");
        }

        return new Vector3(Finite(values[0], field), Finite(values[1], field), Finite(values[2], field));
    }

    private Vector2 Vector2Of(float[]? values, string field)
    {
        if (values is not { Length: 2 })
        {
            throw Fail(field, "expected 2 numbers");
        }

        return new Vector2(Finite(values[0], field), Finite(values[1], field));
    }

    /// <summary>
    /// Both bounds are allowed. The test is written as a negation so that NaN, which fails every
    /// comparison, is refused too.
    /// </summary>
    private float Range(float? value, string field, float min, float max) => value switch
    {
        null => throw Fail(field, "missing"),
        { } v when !(v >= min && v <= max) => throw Fail(field, $"expected {min}..{max}, found {v}"),
        { } v => v,
    };

    private float Finite(float value, string field) =>
        float.IsFinite(value) ? value : throw Fail(field, "expected a finite number");

    /// <summary>
    /// Zero is refused as well as negative sizes, so no volume or scaled prop is flat on an axis.
    /// </summary>
    private Vector3 Positive(Vector3 value, string field) =>
        value.X > 0 && value.Y > 0 && value.Z > 0 ? value : throw Fail(field, "expected sizes above 0");

    private Vector2 Positive(Vector2 value, string field) =>
        value.X > 0 && value.Y > 0 ? value : throw Fail(field, "expected sizes above 0");
}
