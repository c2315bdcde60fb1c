namespace CheckpointDrive.Engine.UI;

/// <summary>What a draw command paints.</summary>
public enum UiDrawKind
{
    /// <summary>A filled rectangle, rounded by the radius, with a vertical gradient from colour to second colour.</summary>
    Shape,

    /// <summary>The border of a rounded rectangle, thickness pixels wide.</summary>
    Outline,

    /// <summary>A texture's UV area stretched over the rectangle, tinted by the colour.</summary>
    Texture,

    /// <summary>A pie of the rectangle from the top, amount 0..1 of a full turn, textured when a texture is set.</summary>
    Radial,

    /// <summary>One line of text whose top-left corner is the rectangle's.</summary>
    Text,

    /// <summary>Limits the following commands to the rectangle (an unbounded one ends the limit).</summary>
    Clip,
}
