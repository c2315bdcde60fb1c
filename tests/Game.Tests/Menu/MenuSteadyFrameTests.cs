/*
 * Opens each menu screen in turn and measures the memory allocated while it sits idle. Show
 * switches the panels, 120 frames let one-time work finish, and the next 120 must allocate
 * nothing. A new screen needs a name in Screens and a case in Show, because unknown names fall
 * through to the title.
 */
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class MenuSteadyFrameTests
{
    public static TheoryData<string> Screens => ["Title", "Garage", "Store", "Stages"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_steady_frame_of_every_menu_screen_allocates_nothing(string screen)
    {
        using var menu = new MenuGame(MenuGame.SeedFirstRun);
        Show(menu.Menu, screen);
        menu.Step(120);

        Assert.Equal(0, ThreadAllocations.During(() => menu.Step(120)));
    }

    private static void Show(MenuManager menu, string screen)
    {
        var panel = screen switch
        {
            "Garage" => menu.CarSelectPanel,
            "Store" => menu.StorePanel,
            "Stages" => menu.StageSelectPanel,
            _ => menu.StartPanel,
        };
        // The title panel is open at the start and has to be hidden unless it is the one being
        // measured.
        menu.StartPanel!.SetActive(panel == menu.StartPanel);
        panel!.SetActive(true);
    }
}
