using System.Diagnostics;

namespace CheckpointDrive.Engine.Platform;

/// <summary>Application services: opening a URL, quitting, keeping the screen awake.</summary>
public sealed partial class AppServices
{
    /// <summary>The setting that, when false (or not a yes/no value), logs URLs instead of opening them (tests, CI).</summary>
    public const string OpenUrlsSetting = "app.openUrls";

    private readonly DeviceLog _log;
    private readonly SettingsBag _settings;
    private readonly List<string> _openedUrls = [];

    internal AppServices(DeviceLog log, SettingsBag settings)
    {
        _log = log;
        _settings = settings;
    }

    /// <summary>Whether the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Whether the game asks the screen to stay on; the desktop keeps it as a flag only.</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>Every URL accepted by <see cref="OpenUrl"/> in this run, in order (opened or only logged).</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>Starts the desktop's opener; tests replace it to see what would be launched.</summary>
    internal Action<ProcessStartInfo> Launcher { get; set; } = StartProcess;

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void Quit()
    {
        _log.Info("Application quit requested");
        QuitRequested = true;
    }

    /// <summary>
    /// Opens an absolute http or https URL in the desktop's browser. Anything else is refused with a
    /// log line. The URL is handed to the opener as one argument, never through a shell.
    /// </summary>
    /// <returns>Whether the URL was accepted.</returns>
    public bool OpenUrl(string? url)
    {
        if (!IsOpenableUrl(url, out var why))
        {
            _log.Warning($"Application: refused to open the URL \"{url}\": {why}");
            return false;
        }

        _openedUrls.Add(url!);
        if (!_settings.GetBool(OpenUrlsSetting, true, whenRefused: false))
        {
            _log.Info($"Application: would open {url} ({OpenUrlsSetting} is off)");
            return true;
        }

        Launch(url!);
        return true;
    }

    private void Launch(string url)
    {
        var start = OpenerFor(url);
        try
        {
            Launcher(start);
            _log.Info($"Application: opened {url}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Error($"Application: cannot open {url} with {start.FileName}: {e.Message}");
        }
    }

    private static void StartProcess(ProcessStartInfo start) => Process.Start(start)?.Dispose();
}
