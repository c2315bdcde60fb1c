/*
 * Opens the menu's screens one after another at many window sizes and UI scales, and checks that
 * buttons stay on screen and apart. Show makes one screen visible and hides the rest, Settle lets
 * its animation finish, and ScreenChecks.InsideAndApart does the measuring. The store, its dialogs
 * and the notices are handled apart from the Panels list because they open in other ways. A second
 * test checks that main parts really are drawn larger at a higher scale.
 */
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Promo;
using CheckpointDrive.Game.Tests.Menu;

namespace CheckpointDrive.Game.Tests.Layout;

/// <summary>Every screen of the menu, at the smallest and largest UI scale and the window sizes a player may pick.</summary>
[Collection(GameStateCollection.Name)]
public sealed class MenuLayoutTests
{
    /// <summary>
    /// Names of objects directly under Canvas. The store is left out, since Show reaches it through
    /// the menu's StorePanel reference.
    /// </summary>
    private static readonly string[] Panels = ["StartPanel", "StageSelectPanel", "CarSelectPanel", "SettingsPanel", "ControlsPanel", "DisplayPanel"];

    [Theory]
    [InlineData(1280, 720, 0.8f)]
    [InlineData(1280, 720, 1.1f)]
    [InlineData(1280, 720, 1.25f)]
    [InlineData(1280, 720, 1.5f)]
    [InlineData(1024, 576, 0.8f)]
    [InlineData(1024, 576, 1.5f)]
    [InlineData(800, 600, 0.8f)]
    [InlineData(800, 600, 1.5f)]
    [InlineData(1920, 1080, 1.25f)]
    [InlineData(1920, 1080, 1.5f)]
    public void EveryScreenKeepsItsButtonsOnScreenAndApart(int width, int height, float uiScale)
    {
        using var menu = new MenuGame(MenuGame.SeedFirstRun);
        menu.Game.Input.SetScreen(width, height, 96);
        menu.Game.Display.UiScale = uiScale;
        var at = $"at {width}x{height}, {uiScale:P0}";
        foreach (var panel in Panels)
        {
            Show(menu, panel);
            // The stage panel holds three views, the mode choice and two stage lists, and each is
            // checked on its own.
            if (panel == "StageSelectPanel")
            {
                var stages = menu.Game.Find("Canvas/StageSelectPanel")!.GetComponent<StageListView>()!;
                ScreenChecks.InsideAndApart(menu.Game, $"mode choice {at}");
                stages.ShowMode(parking: false);
                Settle(menu);
                ScreenChecks.InsideAndApart(menu.Game, $"career stages {at}");
                stages.ShowMode(parking: true);
                Settle(menu);
                ScreenChecks.InsideAndApart(menu.Game, $"parking stages {at}");
                // Puts the panel back to its first view before the loop goes on to the next
                // screen.
                stages.ShowModeChoice();
                continue;
            }

            ScreenChecks.InsideAndApart(menu.Game, $"{panel} {at}");
        }

        // The store must be shown before the dialogs, which are opened through
        // InventoryManager.Instance.
        Show(menu, "StorePanel");
        ScreenChecks.InsideAndApart(menu.Game, $"store {at}");
        foreach (var (open, name) in StoreDialogs())
        {
            open(InventoryManager.Instance!);
            Settle(menu);
            ScreenChecks.InsideAndApart(menu.Game, $"{name} over the store {at}");
            // Each dialog is found by its tag and removed before the next opens, so that they are
            // not measured on top of one another; the step lets the removal take effect.
            menu.Game.FindWithTag(name)?.Destroy();
            menu.Step();
        }

        // Leaves the store through its own exit, and half a second passes before the start panel
        // is shown again.
        InventoryManager.Instance!.BackToMenu();
        menu.RunFor(0.5);

        Show(menu, "StartPanel");
        menu.Menu.VideoNot!.SetActive(true);
        Settle(menu);
        ScreenChecks.InsideAndApart(menu.Game, $"no-video notice {at}");
        // The notice is hidden again so that the rate-us dialog is checked without it.
        menu.Menu.VideoNot.SetActive(false);
        RateUsMenu.Register(menu.Game);
        RateUsMenu.CreateHidden(menu.Game)!.SetActive(true);
        Settle(menu);
        ScreenChecks.InsideAndApart(menu.Game, $"rate-us dialog {at}");
    }

    /// <summary>The title, garage and store take a tighter arrangement in a short room, so a large UI scale draws their parts larger.</summary>
    [Theory]
    [InlineData(1f, "StartPanel", "Canvas/StartPanel/Play", 78f)]
    [InlineData(1.5f, "StartPanel", "Canvas/StartPanel/Play", 100f)]
    [InlineData(1.5f, "StartPanel", "Canvas/TopBar/CashPill", 80f)]
    [InlineData(1f, "CarSelectPanel", "Canvas/CarSelectPanel/GarageBar/SelectButton", 70f)]
    [InlineData(1.5f, "CarSelectPanel", "Canvas/CarSelectPanel/GarageBar/SelectButton", 90f)]
    [InlineData(1f, "StorePanel", "InventoryMenu/Backdrop/Play", 60f)]
    [InlineData(1.5f, "StorePanel", "InventoryMenu/Backdrop/Play", 72f)]
    [InlineData(1.5f, "StorePanel", "InventoryMenu/Backdrop/CashPill", 80f)]
    public void TheMainScreensGrowWithTheUiScale(float uiScale, string panel, string path, float minHeight)
    {
        using var menu = new MenuGame(MenuGame.SeedFirstRun);
        menu.Game.Input.SetScreen(1280, 720, 96);
        menu.Game.Display.UiScale = uiScale;
        Show(menu, panel);
        menu.Game.Ui.RefreshLayout();

        var drawn = menu.Game.Find(path)!.GetComponent<UiRect>()!.ScreenRect;
        // Half a pixel is allowed for rounding, so a floor of 78 accepts 77.5.
        Assert.True(drawn.Height >= minHeight - 0.5f, $"{path} is drawn {drawn.Height:F0} px high at {uiScale:P0}, wanted at least {minHeight:F0}");
        // A part that grew enough could now run into its neighbours, so the spacing is checked in
        // the same state.
        ScreenChecks.InsideAndApart(menu.Game, $"{panel} at {uiScale:P0}");
    }

    /// <summary>
    /// Pairs the call that opens a dialog with the tag used to find and remove it; the tag also
    /// names the dialog in failure messages.
    /// </summary>
    private static (Action<InventoryManager> Open, string Tag)[] StoreDialogs() =>
    [
        (s => s.ShowStore(), MenuTemplateNames.StoreTag),
        (s => s.ShowMedikitPanel(), MenuTemplateNames.MedikitTag),
        (s => s.ShowGrandesPanel(), MenuTemplateNames.GranadeTag),
    ];

    /// <summary>
    /// The name must be "StorePanel" or an entry of Panels. Known panels are hidden first and the
    /// match is switched on; "StorePanel" matches no entry, so the loop turns the others off and
    /// the store is opened last.
    /// </summary>
    private static void Show(MenuGame menu, string name)
    {
        foreach (var other in new[] { menu.Menu.StartPanel, menu.Menu.StageSelectPanel, menu.Menu.CarSelectPanel, menu.Menu.StorePanel })
        {
            other!.SetActive(false);
        }

        foreach (var panel in Panels)
        {
            menu.Game.Find("Canvas/" + panel)!.SetActive(panel == name);
        }

        if (name == "StorePanel")
        {
            menu.Menu.StorePanel!.SetActive(true);
        }

        Settle(menu);
    }

    /// <summary>Lets the screens' intro animations run out.</summary>
    private static void Settle(MenuGame menu) => menu.RunFor(1);
}
