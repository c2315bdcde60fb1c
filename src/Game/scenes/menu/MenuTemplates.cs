/*
 * Ties the menu's template names to functions that build them from a game. The store, coin store
 * and item panels have builders of their own, while the main menu and mode selection share Switch,
 * which only creates an object carrying the target screen.
 */
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The menu's templates, created by resource path.</summary>
public static class MenuTemplates
{
    /// <summary>Registers every menu template with the game.</summary>
    public static void Register(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.Templates.Register(MenuTemplateNames.InventoryMenu, StoreScreenBuilder.Build);
        game.Templates.Register(MenuTemplateNames.MainMenu, g => Switch(g, "MainMenu", MenuScreen.Title));
        game.Templates.Register(MenuTemplateNames.ModeSelectionMenu, g => Switch(g, "ModeSelectionMenu", MenuScreen.StageList));
        game.Templates.Register(MenuTemplateNames.StoreMenu, CoinStoreBuilder.Build);
        // Both item panels come from one builder and differ only in the item passed.
        game.Templates.Register(MenuTemplateNames.MedikitPanel, g => ItemPanelBuilder.Build(g, ItemPanelBuilder.RepairKits));
        game.Templates.Register(MenuTemplateNames.GranadePanel, g => ItemPanelBuilder.Build(g, ItemPanelBuilder.NitroBoosts));
    }

    private static SceneObject Switch(GameInstance game, string name, MenuScreen target)
    {
        var obj = game.CreateObject(name);
        obj.AddComponent<MenuPanelSwitch>().Target = target;
        return obj;
    }
}
