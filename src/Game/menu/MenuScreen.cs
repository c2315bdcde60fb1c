namespace CheckpointDrive.Game.Menu;

/// <summary>Which of the menu's screens a template leads to.</summary>
public enum MenuScreen
{
    /// <summary>The title panel.</summary>
    Title,

    /// <summary>The stage list.</summary>
    StageList,
}
