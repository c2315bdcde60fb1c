using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Scenes.Ads;
using CheckpointDrive.Game.Scenes.Menu;
using CheckpointDrive.Game.Scenes.Records;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Scenes;

/// <summary>The menu scene "Menu": the showroom with the garage's vehicles, and the menu's screens over it.</summary>
internal static class MenuScene
{
    public static void Build(GameInstance game)
    {
        StageBadges.StartReading(game);
        TitleArt.StartPainting();
        var models = MenuShowroom.Build(game, out var orbit);
        var manager = game.CreateObject("MenuManager");
        manager.AddComponent<StoreSeeding>().ElementCount = VehicleRoster.All.Length;
        var menu = manager.AddComponent<MenuManager>();
        game.CreateObject("ScoreManager").AddComponent<ScoreManager>();
        menu.Vehicle.AddRange(models);
        var canvas = UiBuilder.Canvas(game, "Canvas").Object;
        var nav = canvas.AddComponent<PanelManager>();
        menu.StartPanel = TitlePanelBuilder.Build(canvas, menu, nav, out var videoOffer).Object;
        menu.StageSelectPanel = StageListBuilder.Build(canvas, menu, nav).Object;
        menu.CarSelectPanel = GarageBuilder.Build(canvas, menu, nav).Object;
        menu.CarSelectPanel.AddComponent<GarageOrbit>().Orbit = orbit;
        menu.StorePanel = BuildStorePanel(canvas);
        var framing = orbit.Object.AddComponent<ShowroomFraming>();
        framing.TitlePanel = menu.StartPanel;
        framing.GaragePanel = menu.CarSelectPanel;
        // The settings cards draw over the cash counter where a large UI scale makes them meet.
        BuildTopBar(canvas, menu);
        SettingsBuilder.Build(canvas, menu, nav);
        ControlsBuilder.Build(canvas, nav);
        DisplayBuilder.Build(canvas, nav);
        var popups = canvas.AddComponent<PopupManager>();
        menu.VideoNot = BuildVideoNotice(game, popups);
        var ui = canvas.AddComponent<UIManager>();
        ui.PanelManager = nav;
        ui.PopupManager = popups;
        BuildLoader(game);
        AdPlacements.AttachToMenu(manager, menu.StartPanel, menu.StageSelectPanel, videoOffer, menu.WatchVIdeo, popups);
    }

    private static void BuildLoader(GameInstance game)
    {
        var canvas = UiBuilder.Canvas(game, "LoadingCanvas", sortOrder: 50).Object;
        var screen = LoadingScreen.Create(canvas, "BG_Img", TitleArt.Shared, out var bar);
        screen.SetActive(false);
        var loader = game.CreateObject("My_scene_loader").AddComponent<My_scene_loader>();
        loader.BG_Img = screen;
        loader.filler_image = bar;
    }

    private static void BuildTopBar(SceneObject canvas, MenuManager menu)
    {
        var bar = UiBuilder.Group(canvas, "TopBar");
        bar.MinLayoutSize = MenuStyle.DesignSize;
        var pill = MenuStyle.CardAt(bar.Object, "CashPill", new(1, 0), new(-40, 40), new(230, 56));
        MenuStyle.Coin(pill.Object, "Coin", new(0, 0.5f), new(12, 0), 36);
        menu.scoreText1 = MenuStyle.TextAt(pill.Object, "scoreText1", "0", new(0, 0.5f), new(58, 0), new(156, 40), 28, bold: true, align: TextAlign.Left);
    }

    private static SceneObject BuildStorePanel(SceneObject canvas)
    {
        var panel = MenuStyle.Screen(canvas, "StorePanel", UiTween.Fade(0.1f));
        panel.Object.SetActive(false);
        panel.Object.AddComponent<StoreScreenLauncher>();
        return panel.Object;
    }

    // The notice has a canvas of its own, over the store screens that offer videos and under the loading screen.
    private static SceneObject BuildVideoNotice(GameInstance game, PopupManager popups)
    {
        var canvas = UiBuilder.Canvas(game, "PopupCanvas", sortOrder: 40).Object;
        var card = MenuStyle.FittingCard(MenuStyle.CardAt(canvas, "VideoNot", new(0.5f, 0.5f), System.Numerics.Vector2.Zero, new(480, 200)));
        card.Object.AddComponent<UiAnimator>().Intro = UiTween.Scale(0.2f, 0.8f);
        MenuStyle.TextAt(card.Object, "Text", "No video is ready right now.\nPlease try again in a moment.", new(0.5f, 0), new(0, 30), new(420, 70), 22);
        MenuStyle.ButtonAt(card.Object, "Ok", "OK", new(0.5f, 1), new(0, -24), new(160, 54), () => popups.ClosePopup());
        popups.Popup = card.Object;
        popups.m_popupButtons = card.Object.AddComponent<UiPopupButtons>();
        return card.Object;
    }
}
