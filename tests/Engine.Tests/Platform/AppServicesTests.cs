/*
 * Covers opening web addresses through the system's opener without ever starting a process. The
 * launcher delegate is replaced by one that adds the start info to a list, so a test can see what
 * would have been run. Each test then compares three traces: that list, the service's own record
 * of opened addresses, and the log.
 */
using System.Diagnostics;
using CheckpointDrive.Engine.Platform;

namespace CheckpointDrive.Engine.Tests.Platform;

public sealed class AppServicesTests
{
    private readonly List<ProcessStartInfo> _launched = [];
    private readonly DeviceLog _log = new() { EchoToConsole = false };

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/store/apps/details?id=x")]
    [InlineData("store/apps/details")]
    [InlineData("https://x\" ; rm -rf ~")]
    [InlineData("https://x.example/a b")]
    [InlineData("https://x.example/$(reboot)`id`")]
    [InlineData("https://x.example/\nsecond")]
    [InlineData("ftp://x.example/file")]
    [InlineData("mailto:someone@x.example")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData(null)]
    public void RefusesAnythingButAPlainWebUrl(string? url)
    {
        // Opening is switched on, so a refusal can only come from the address itself. It must
        // leave a warning and neither a launch nor a record.
        var app = Create(openUrls: true);

        Assert.False(app.OpenUrl(url));
        Assert.Empty(_launched);
        Assert.Empty(app.OpenedUrls);
        Assert.Contains(_log.Recent(10), l => l.Level == LogLevel.Warning && l.Text.Contains("refused", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("https://play.example/store/apps/details?id=com.example.drive")]
    [InlineData("http://x.example/a;b&c=d'e")]
    [InlineData("HTTPS://X.EXAMPLE:8443/path#part")]
    public void PassesAGoodUrlAsOneArgumentWithoutAShell(string url)
    {
        var app = Create(openUrls: true);

        // The address must arrive unchanged, upper case included, and as a single argument, so
        // characters such as ; and & are not split or interpreted by a shell.
        Assert.True(app.OpenUrl(url));

        var start = Assert.Single(_launched);
        Assert.Equal([url], app.OpenedUrls);
        // On Windows only the single launch and the recorded address are checked.
        if (!OperatingSystem.IsWindows())
        {
            Assert.False(start.UseShellExecute);
            Assert.Equal([url], start.ArgumentList);
            Assert.Contains(start.FileName, new[] { "xdg-open", "open" });
        }
    }

    [Fact]
    public void WithOpeningSwitchedOffUrlsAreOnlyLoggedAndListed()
    {
        var app = Create(openUrls: false);

        // Returns true although nothing is launched: an accepted address counts as handled and is
        // still recorded.
        Assert.True(app.OpenUrl("https://x.example/"));

        Assert.Empty(_launched);
        Assert.Equal(["https://x.example/"], app.OpenedUrls);
        Assert.Contains(_log.Recent(10), l => l.Text.Contains("would open https://x.example/", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("enabled")]
    [InlineData("")]
    [InlineData("2")]
    public void AnUnreadableOpeningSwitchIsRefusedWithAWarningAndNeverOpensAnything(string value)
    {
        // Unlike Create, this hands the log to the settings too, so that the unreadable value can
        // be reported.
        var settings = new SettingsBag(new Dictionary<string, string> { [AppServices.OpenUrlsSetting] = value }, _log);
        var app = new AppServices(_log, settings) { Launcher = _launched.Add };

        Assert.True(app.OpenUrl("https://x.example/"));
        // The second call shows that the warning is given once, not once per address.
        app.OpenUrl("https://x.example/again");

        Assert.Empty(_launched);
        Assert.Single(_log.Recent(20), l => l.Level == LogLevel.Warning && l.Text.Contains($"Setting app.openUrls = \"{value}\" is not true or false", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingOpenerIsLoggedNotThrown()
    {
        var app = Create(openUrls: true);
        // Process.Start throws this exception type when the program cannot be found. The service
        // must turn it into an error entry, and the call still returns true.
        app.Launcher = _ => throw new System.ComponentModel.Win32Exception(2, "No such file");

        Assert.True(app.OpenUrl("https://x.example/"));
        Assert.Contains(_log.Recent(10), l => l.Level == LogLevel.Error && l.Text.Contains("No such file", StringComparison.Ordinal));
    }

    private AppServices Create(bool openUrls)
    {
        var settings = new SettingsBag(new Dictionary<string, string> { [AppServices.OpenUrlsSetting] = openUrls ? "true" : "false" });
        return new AppServices(_log, settings) { Launcher = _launched.Add };
    }
}
