namespace CheckpointDrive.Game.Menu;

public sealed partial class InventoryManager
{
    private const string MedikitsKey = "TotalMedikits";
    private const string GranadesKey = "TotalGranades";

    /// <summary>Opens the first counted item's panel.</summary>
    public void ShowMedikitPanel() => Game.Templates.Create(MenuTemplateNames.MedikitPanel);

    /// <summary>Closes the first counted item's panel.</summary>
    public void HideMedikitPanel() => Game.FindWithTag(MenuTemplateNames.MedikitTag)?.Destroy();

    /// <summary>Opens the second counted item's panel.</summary>
    public void ShowGrandesPanel() => Game.Templates.Create(MenuTemplateNames.GranadePanel);

    /// <summary>Closes the second counted item's panel.</summary>
    public void HideGrandesPanel() => Game.FindWithTag(MenuTemplateNames.GranadeTag)?.Destroy();

    /// <summary>Adds one of the first counted item and shows the count.</summary>
    public void GiveOneMedikit() => SetText(totalMedikitsText, Grant(MedikitsKey));

    /// <summary>Adds one of the second counted item and shows the count.</summary>
    public void GiveOneGrenade() => SetText(totalGranadesText, Grant(GranadesKey));

    /// <summary>Opens the coin store over this screen.</summary>
    public void ShowStore() => Game.Templates.Create(MenuTemplateNames.StoreMenu);

    /// <summary>Leaves for the stage list.</summary>
    public void Play()
    {
        Game.FindWithTag(MenuTemplateNames.InventoryTag)?.Destroy();
        Game.Templates.Create(MenuTemplateNames.ModeSelectionMenu);
    }

    /// <summary>Leaves for the title panel after 0.3 s.</summary>
    public void BackToMenu() => StartRoutine(BackAfterWait());

    private void BackToMenuAfterWait()
    {
        Game.FindWithTag(MenuTemplateNames.InventoryTag)?.Destroy();
        Game.Templates.Create(MenuTemplateNames.MainMenu);
    }

    private string Grant(string key)
    {
        var count = Game.Preferences.GetInt(key, 0) + 1;
        Game.Preferences.SetInt(key, count);
        return Game.Preferences.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
