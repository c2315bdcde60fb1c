namespace CheckpointDrive.Scripting;

/// <summary>What scripts need of the user interface: find, click and read widgets, and list the visible ones.</summary>
internal interface IScriptUi
{
    /// <summary>A visible, interactable button whose label text is exactly this, or null.</summary>
    SceneObject? FindButtonByLabel(string label);

    /// <summary>Clicks a button as the pointer would; false when it is hidden, not interactable or not a button.</summary>
    bool Click(SceneObject target);

    /// <summary>The active panels and buttons, in creation order.</summary>
    IReadOnlyList<SceneObject> VisibleWidgets();

    /// <summary>The text shown by the object or its first text-showing descendant, or null when it shows none.</summary>
    string? TextOf(SceneObject target);
}
