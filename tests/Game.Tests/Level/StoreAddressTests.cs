/*
 * Checks which address the rate buttons open and which host settings are accepted for it. The
 * button tests start a game with opening of addresses switched off, click through to one button
 * and read the address the app recorded. The host test asks the store page for its address
 * directly and counts the warnings in the log.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Promo;
using CheckpointDrive.Game.Tests.Menu;

namespace CheckpointDrive.Game.Tests.Level;

/// <summary>One setting names the store; every button that opens our own page opens the same address.</summary>
[Collection(GameStateCollection.Name)]
public sealed class StoreAddressTests
{
    private const string OurPage = "/store/apps/details?id=" + StorePage.DefaultPackage;

    [Theory]
    [InlineData(null, "https://" + StorePage.DefaultHost + OurPage)]
    [InlineData("shop.test:8080", "https://shop.test:8080" + OurPage)]
    public void EveryRateButtonOpensTheOneAddress(string? host, string address)
    {
        // Each helper runs a separate game, so the three addresses agree only because they come
        // from the same setting.
        Assert.Equal([address, address, address], [MenuRateButton(host), CompletePanelRateButton(host), DialogRateButton(host)]);
    }

    /// <summary>
    /// Refused are hosts with a user part, path, scheme, query, fragment, space or empty label, and
    /// ports that are not numbers from 1 to 65535.
    /// </summary>
    [Theory]
    [InlineData("shop.test", true)]
    [InlineData("shop-1.example.test:8080", true)]
    [InlineData("localhost:1", true)]
    [InlineData("evil.test@shop.test", false)]
    [InlineData("shop.test/other", false)]
    [InlineData("https://shop.test", false)]
    [InlineData("shop.test#x", false)]
    [InlineData("shop.test?id=x", false)]
    [InlineData("shop test", false)]
    [InlineData("", false)]
    [InlineData("shop..test", false)]
    [InlineData("shop.test:0", false)]
    [InlineData("shop.test:99999", false)]
    [InlineData("shop.test:80a", false)]
    public void OnlyAHostNameWithAnOptionalPortIsTakenAndAnythingElseIsRefusedWithAWarning(string host, bool taken)
    {
        using var menu = new MenuGame(g =>
        {
            g.Settings.Set("app.openUrls", "false");
            g.Settings.Set(StorePage.HostSetting, host);
        });
        var warnings = new List<string>();
        menu.Game.Log.LineWritten += line => warnings.Add(line.Text);

        var address = StorePage.Address(menu.Game);
        // Asked twice on purpose: the count below expects a single warning for a bad host, however
        // often the address is needed.
        StorePage.Address(menu.Game);

        Assert.Equal("https://" + (taken ? host : StorePage.DefaultHost) + OurPage, address);
        Assert.Equal(taken ? 0 : 1, warnings.Count(w => w.Contains("Setting store.host = \"" + host + "\" is not a host name", StringComparison.Ordinal)));
    }

    private static string MenuRateButton(string? host)
    {
        using var menu = new MenuGame(g => Configure(g, host));
        menu.Click("Canvas/StartPanel/Rate");
        // Single also fails when one click opens two addresses.
        return Assert.Single(menu.Game.App.OpenedUrls);
    }

    private static string CompletePanelRateButton(string? host)
    {
        using var level = new LevelGame(1, beforeLoad: g => Configure(g, host));
        Win(level);
        level.Click("LevelCanvas/CompeletPanel/Card/RateButton");
        return Assert.Single(level.Game.App.OpenedUrls);
    }

    private static string DialogRateButton(string? host)
    {
        // The dialog is reached by winning stage 4, the completion panel's button by winning stage
        // 1.
        using var level = new LevelGame(4, beforeLoad: g => Configure(g, host));
        Win(level);
        level.Click("RateUsMenu/Dim/Card/RateButton");
        return Assert.Single(level.Game.App.OpenedUrls);
    }

    /// <summary>
    /// Runs before the game loads its scene. A null host leaves the setting untouched, which is how
    /// the default address gets tested; an empty string would be a refused host instead.
    /// </summary>
    private static void Configure(GameInstance game, string? host)
    {
        game.Settings.Set("app.openUrls", "false");
        if (host is not null)
        {
            game.Settings.Set(StorePage.HostSetting, host);
        }
    }

    /// <summary>
    /// The order matters: the level has to be started before the drive to the finish counts, and
    /// the buttons are clicked only after the further 6.1 s.
    /// </summary>
    private static void Win(LevelGame level)
    {
        level.StartLevel();
        level.DriveTo(LevelFixtureWorld.FinishAt);
        level.RunFor(6.1);
    }
}
