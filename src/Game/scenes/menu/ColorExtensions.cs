using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>Turns the roster's paint colours into UI colours.</summary>
internal static class ColorExtensions
{
    public static UiColor ToUi(this Color color) =>
        new((byte)Math.Round(color.R * 255), (byte)Math.Round(color.G * 255), (byte)Math.Round(color.B * 255));
}
