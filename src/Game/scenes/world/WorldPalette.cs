/*
 * Holds the fixed colours shared by the code that builds meshes and paints textures, so one edit
 * here recolours each place that reads the entry. Colours are written as 0xRRGGBB and converted
 * once, when the class is initialised. The shared lit and glow materials are white, which leaves
 * the vertex colours taken from here to decide the look. Colours that arrive as plain integers go
 * through FromTheme, which keeps the low 24 bits: -1 becomes 0xFFFFFF, white.
 */
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The colours of the world's surfaces.</summary>
internal static class WorldPalette
{
    /// <summary>
    /// Red 0x3B, green 0x3E and blue 0x44, that is 59, 62 and 68 of 255.
    /// </summary>
    public static readonly Color Asphalt = Color.FromHex(0x3B3E44);
    /// <summary>
    /// Asphalt with 15 added to each channel, a slightly lighter grey; ramps take it as their
    /// second colour beside Stripe.
    /// </summary>
    public static readonly Color AsphaltEdge = Color.FromHex(0x4A4D53);
    public static readonly Color Paint = Color.FromHex(0xF2F2EA);
    public static readonly Color KerbRed = Color.FromHex(0xC8372D);
    public static readonly Color KerbWhite = Color.FromHex(0xE8E8E2);
    public static readonly Color Concrete = Color.FromHex(0xB9B6AE);
    public static readonly Color Stripe = Color.FromHex(0xF2C230);
    public static readonly Color ConeOrange = Color.FromHex(0xF06A1D);
    public static readonly Color Trunk = Color.FromHex(0x6B4A2E);
    public static readonly Color Leaves = Color.FromHex(0x2F7A34);
    public static readonly Color LeavesDark = Color.FromHex(0x235F2A);
    public static readonly Color Window = Color.FromHex(0x2A3646);
    public static readonly Color WindowLit = Color.FromHex(0xFFD98A);
    public static readonly Color Roof = Color.FromHex(0x5C5F66);
    public static readonly Color Lamp = Color.FromHex(0xFFE7A8);
    public static readonly Color Pole = Color.FromHex(0x505761);
    public static readonly Color WaterBlue = Color.FromHex(0x3C8FC4);
    public static readonly Color Sand = Color.FromHex(0xC9B07A);
    public static readonly Color Rock = Color.FromHex(0x8E8A7E);
    /// <summary>
    /// Also the band of the checkpoint ring picture, whose chevrons are this colour blended 55%
    /// towards white: a paler green here weakens their contrast.
    /// </summary>
    public static readonly Color GateGreen = Color.FromHex(0x35D07F);
    public static readonly Color FinishRed = Color.FromHex(0xE8413A);
    public static readonly Color Steel = Color.FromHex(0x9EA6AE);
    public static readonly Color FencePost = Color.FromHex(0x6E5034);
    public static readonly Color FenceRail = Color.FromHex(0x9A7650);
    public static readonly Color Stone = Color.FromHex(0x9C8C72);
    public static readonly Color StoneTop = Color.FromHex(0xB7A88C);
    public static readonly Color Tank = Color.FromHex(0xC9CDD2);
    public static readonly Color Brick = Color.FromHex(0xA8553F);
    public static readonly Color Whitewash = Color.FromHex(0xEDEAE2);
    public static readonly Color Sail = Color.FromHex(0xE9E1CC);
    public static readonly Color CraneYellow = Color.FromHex(0xE8B22A);
    public static readonly Color Paving = Color.FromHex(0xA49C8E);
    public static readonly Color ClockFace = Color.FromHex(0xF5F0DC);
    public static readonly Color WarningLamp = Color.FromHex(0xFF3B2E);
    public static readonly Color SpotFill = Color.FromHex(0x2F9FE0);

    /// <summary>
    /// Seven entries, so a valid index is 0 to 6. The array is shared and readonly protects only
    /// the reference: treat the entries as fixed.
    /// </summary>
    public static readonly Color[] Buildings =
    [
        Color.FromHex(0xD9C8A9), Color.FromHex(0xB8644B), Color.FromHex(0x8FA3B5), Color.FromHex(0xE0DDD3),
        Color.FromHex(0xC79B5D), Color.FromHex(0x7F8C73), Color.FromHex(0xA35D5D),
    ];

    /// <summary>
    /// Eight entries, index 0 to 7, one more than Buildings: wrap an index by this array's own
    /// length.
    /// </summary>
    public static readonly Color[] Cars =
    [
        Color.FromHex(0xC0392B), Color.FromHex(0x2E86C1), Color.FromHex(0xF1C40F), Color.FromHex(0xECF0F1),
        Color.FromHex(0x27AE60), Color.FromHex(0x2C3E50), Color.FromHex(0x8E44AD), Color.FromHex(0xD35400),
    ];

    /// <summary>A colour from a 0xRRGGBB integer.</summary>
    public static Color FromTheme(int rgb) => Color.FromHex((uint)rgb & 0xFFFFFF);
}
