namespace CheckpointDrive.Engine.UI;

/// <summary>A rectangle of screen tiles: columns <see cref="StartColumn"/> up to <see cref="EndColumn"/> and rows <see cref="StartRow"/> up to <see cref="EndRow"/>, the ends excluded.</summary>
internal readonly record struct UiTileRect(int StartColumn, int EndColumn, int StartRow, int EndRow);
