using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>On the menu's store panel: opens the store screen from its template whenever the panel is shown and none is open.</summary>
internal sealed class StoreScreenLauncher : Component
{
    protected override void OnEnabled()
    {
        if (Game.FindWithTag(MenuTemplateNames.InventoryTag) is null)
        {
            Game.Templates.Create(MenuTemplateNames.InventoryMenu);
        }
    }
}
