namespace CheckpointDrive.Engine.UI;

/// <summary>One visible UI object of the last layout, in drawing order.</summary>
internal readonly record struct UiNode(SceneObject Object, UiPlacement Placement);
