namespace CheckpointDrive.Sandbox;

/// <summary>A stand-in widget that scripts can see, read and click while the scene has no real UI widgets.</summary>
internal interface IScriptWidget
{
    /// <summary>Whether the widget is a panel (a container shown and hidden as a whole).</summary>
    bool IsPanel { get; }

    /// <summary>Whether the widget is a button.</summary>
    bool IsButton { get; }

    /// <summary>Whether a click would act.</summary>
    bool Interactable { get; }

    /// <summary>The widget's text, or its label when it is a button; null when it shows none.</summary>
    string? Text { get; }

    /// <summary>Clicks the widget.</summary>
    void Click();
}
