using System.Globalization;
using CheckpointDrive.Engine.Platform;

namespace CheckpointDrive.Game.Controls;

/// <summary>The choices the display screen steps through.</summary>
public static class DisplayChoices
{
    /// <summary>Frame caps; 0 is no cap.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [30, 60, 120, 144, 0];

    /// <summary>UI scales, 80 % to 150 %; the screens lay themselves out again in the room each leaves.</summary>
    public static readonly IReadOnlyList<float> UiScales = [0.8f, 0.9f, 1f, 1.1f, 1.25f, 1.5f];

    private static readonly (int Width, int Height)[] CommonSizes =
        [(1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    /// <summary>The window sizes that fit the monitor (every common one while its size is not known), and the monitor's own.</summary>
    public static List<(int Width, int Height)> Sizes((int Width, int Height) monitor)
    {
        var sizes = new List<(int Width, int Height)>();
        foreach (var size in CommonSizes)
        {
            if (monitor.Width <= 0 || (size.Width <= monitor.Width && size.Height <= monitor.Height))
            {
                sizes.Add(size);
            }
        }

        if (monitor.Width > 0 && !sizes.Contains(monitor))
        {
            sizes.Add(monitor);
        }

        return sizes;
    }

    /// <summary>The next (or, with a negative step, the previous) of a list after the nearest entry to a value, wrapping round.</summary>
    public static T Step<T>(IReadOnlyList<T> list, T current, int step, Func<T, double> distance)
    {
        var at = 0;
        for (var i = 1; i < list.Count; i++)
        {
            if (distance(list[i]) < distance(list[at]))
            {
                at = i;
            }
        }

        return list[(((at + step) % list.Count) + list.Count) % list.Count];
    }

    /// <summary>How a window mode reads on the screen.</summary>
    public static string NameOf(WindowMode mode) => mode switch
    {
        WindowMode.Borderless => "BORDERLESS",
        WindowMode.Fullscreen => "FULL SCREEN",
        _ => "WINDOWED",
    };

    /// <summary>How a frame cap reads on the screen.</summary>
    public static string FrameCapText(int? cap) => cap switch
    {
        null => "60 (GAME)",
        0 => "UNLIMITED",
        { } n => n.ToString(CultureInfo.InvariantCulture),
    };
}
