namespace CheckpointDrive.Game.Menu;

/// <summary>
/// Carried by a menu template that leads back into the menu: when it starts it shows the chosen
/// screen of the current menu and removes its own object.
/// </summary>
public sealed class MenuPanelSwitch : Component
{
    /// <summary>The screen to show.</summary>
    public MenuScreen Target;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (Component.IsMissing(MenuManager.instance))
        {
            Game.Log.Warning($"{Object.Name}: no menu to go back to");
        }
        else
        {
            MenuManager.instance!.ShowScreen(Target);
        }

        DestroyObject();
    }
}
