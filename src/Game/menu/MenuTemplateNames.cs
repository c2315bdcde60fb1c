namespace CheckpointDrive.Game.Menu;

/// <summary>Resource paths and tags of the menu's templates.</summary>
public static class MenuTemplateNames
{
    /// <summary>Back to the title panel.</summary>
    public const string MainMenu = "Menus/MainMenu";

    /// <summary>To the stage list's choice of mode.</summary>
    public const string ModeSelectionMenu = "Menus/ModeSelectionMenu";

    /// <summary>The coin store.</summary>
    public const string StoreMenu = "Menus/StoreMenu";

    /// <summary>The first counted item's panel.</summary>
    public const string MedikitPanel = "Menus/MedikitPanel";

    /// <summary>The second counted item's panel.</summary>
    public const string GranadePanel = "Menus/GranadePanel";

    /// <summary>The store screen with its element list.</summary>
    public const string InventoryMenu = "Menus/InventoryMenu";

    /// <summary>Tag of the store screen.</summary>
    public const string InventoryTag = "InventoryMenu";

    /// <summary>Tag of the first counted item's panel.</summary>
    public const string MedikitTag = "MedikitMenu";

    /// <summary>Tag of the second counted item's panel.</summary>
    public const string GranadeTag = "GranadeMenu";

    /// <summary>Tag of the coin store.</summary>
    public const string StoreTag = "StoreMenu";
}
