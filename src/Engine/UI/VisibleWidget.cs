namespace CheckpointDrive.Engine.UI;

/// <summary>A widget on screen, as scripts and tests list them.</summary>
/// <param name="Object">The UI object.</param>
/// <param name="Path">Its path of names from the root.</param>
/// <param name="Kind">"Panel", "Button", "Slider", "Toggle" or "ScrollView".</param>
/// <param name="Label">A button's label text, or null.</param>
/// <param name="Interactable">Whether it takes the pointer now (not while a modal layer above holds the presses).</param>
/// <param name="Placement">Where it is.</param>
public readonly record struct VisibleWidget(SceneObject Object, string Path, string Kind, string? Label, bool Interactable, UiPlacement Placement);
