using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Kits.UiAnimation;

/// <summary>The resting look of a UI object that a tween starts from and comes back to.</summary>
/// <param name="Alpha">Its own opacity.</param>
/// <param name="Scale">Its transform's local scale.</param>
/// <param name="Position">Its anchored position.</param>
public readonly record struct UiPose(float Alpha, Vector3 Scale, Vector2 Position)
{
    /// <summary>The pose the object has now.</summary>
    public static UiPose Of(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return new(rect.Alpha, rect.Transform.LocalScale, rect.AnchoredPosition);
    }

    /// <summary>Puts the object back in this pose.</summary>
    public void ApplyTo(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.Alpha = Alpha;
        rect.Transform.LocalScale = Scale;
        rect.AnchoredPosition = Position;
    }
}
