namespace CheckpointDrive.Engine.Rendering;

/// <summary>The part of the target a camera draws into, in 0..1 of its width and height, origin bottom-left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole target.</summary>
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);
}
