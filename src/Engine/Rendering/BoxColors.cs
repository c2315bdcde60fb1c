namespace CheckpointDrive.Engine.Rendering;

/// <summary>A colour for each face of a box: +x right, −x left, +y top, −y bottom, +z front, −z back.</summary>
public readonly record struct BoxColors(Color Right, Color Left, Color Top, Color Bottom, Color Front, Color Back)
{
    /// <summary>Every face one colour.</summary>
    public static BoxColors Uniform(Color color) => new(color, color, color, color, color, color);

    /// <summary>One colour on the sides and bottom, another on top.</summary>
    public static BoxColors WithTop(Color sides, Color top) => new(sides, sides, top, sides, sides, sides);

    /// <summary>Each face's colour converts from one colour.</summary>
    public static implicit operator BoxColors(Color color) => Uniform(color);
}
