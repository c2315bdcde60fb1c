using CheckpointDrive.Engine.Hosting;

namespace CheckpointDrive.Wiring;

/// <summary>Makes the desktop window host for a window request.</summary>
internal static class WindowHostFactory
{
    /// <summary>The window host, or null when this build has none (the caller then says so and stops).</summary>
    public static GameHost? Create(WindowRequest request)
    {
        // The desktop host plugs in here: new DesktopHost(new DesktopHostOptions { Width = request.Width, ... }).
        _ = request;
        return null;
    }
}
