using System.Numerics;

namespace CheckpointDrive.Engine.UI;

/// <summary>The pointer as a widget sees it: position and movement this frame in screen pixels (y down).</summary>
internal readonly record struct UiPointer(Vector2 Position, Vector2 Delta);
