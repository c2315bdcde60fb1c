/*
 * Checks how the benchmark driver reaches the menu screen it is to measure, and what it remarks
 * when it cannot. Drive alternates the driver with menu frames; the tests then read the driver's
 * state and the panels that are active.
 */
using CheckpointDrive.Cli;
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Tests.Menu;

namespace CheckpointDrive.Game.Tests.Cli;

[Collection(GameStateCollection.Name)]
public sealed class BenchmarkDriverTests
{
    [Theory]
    [InlineData("GARAGE", "Garage")]
    [InlineData("STORE", "Store")]
    [InlineData("PLAY", "Stages")]
    public void A_named_button_opens_the_menu_screen_to_measure_and_the_title_rests(string label, string screen)
    {
        using var menu = new MenuGame(MenuGame.SeedFirstRun);
        var driver = new BenchmarkDriver(menu.Game, label);

        Drive(menu, driver, frames: 120);

        Assert.True(driver.Opened);
        Assert.True(Panel(menu.Menu, screen)!.ActiveInHierarchy, $"{label} opens the {screen} screen");
        Assert.False(menu.Menu.StartPanel!.ActiveInHierarchy);
        // The remark is expected although the button worked: these screens bring up no start
        // button within the 120 frames.
        Assert.Contains("start button never showed", driver.Remark, StringComparison.Ordinal);
    }

    [Fact]
    public void A_button_that_never_shows_is_named_in_the_remark_and_the_title_is_measured_as_it_is()
    {
        using var menu = new MenuGame(MenuGame.SeedFirstRun);
        var driver = new BenchmarkDriver(menu.Game, "NOWHERE");

        Drive(menu, driver, frames: 120);
        // Called after the frames, as measuring would begin; the remark has to name the missing
        // button by then.
        driver.MeasuringStarts();

        Assert.False(driver.Opened);
        Assert.Contains("\"NOWHERE\"", driver.Remark, StringComparison.Ordinal);
        Assert.True(menu.Menu.StartPanel!.ActiveInHierarchy);
    }

    private static void Drive(MenuGame menu, BenchmarkDriver driver, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The driver acts before each frame, so what it does takes part in the step that
            // follows.
            driver.BeforeFrame();
            menu.Step();
        }
    }

    /// <summary>
    /// The last arm serves "Stages" but also catches any other name, so a new screen needs an arm
    /// of its own or the stage selection is checked instead.
    /// </summary>
    private static SceneObject? Panel(MenuManager menu, string screen) => screen switch
    {
        "Garage" => menu.CarSelectPanel,
        "Store" => menu.StorePanel,
        _ => menu.StageSelectPanel,
    };
}
