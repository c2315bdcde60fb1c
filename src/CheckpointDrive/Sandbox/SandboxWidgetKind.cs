namespace CheckpointDrive.Sandbox;

/// <summary>What a sandbox widget is.</summary>
internal enum SandboxWidgetKind
{
    Panel,
    Button,
    Text,
}
