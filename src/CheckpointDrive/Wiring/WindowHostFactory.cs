using CheckpointDrive.Engine.Hosting;
using CheckpointDrive.Engine.Raylib;

namespace CheckpointDrive.Wiring;

/// <summary>Makes the desktop window host for a window request.</summary>
internal static class WindowHostFactory
{
    /// <summary>The window host, or null when this build has none (the caller then says so and stops).</summary>
    public static GameHost? Create(WindowRequest request) => new DesktopHost(new DesktopHostOptions
    {
        Width = request.Width,
        Height = request.Height,
        Fullscreen = request.Fullscreen,
        Uncapped = request.Uncapped,
        VSync = !request.Uncapped,
        SettlePhases = request.SettlePhases,
    });

    /// <summary>The per-phase frame times of a window host, or null for any other host.</summary>
    public static FramePhaseTimes? PhaseTimesOf(GameHost host) => (host as DesktopHost)?.PhaseTimes;
}
