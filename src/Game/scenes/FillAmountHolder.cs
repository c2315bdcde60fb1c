using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Scenes;

/// <summary>Holds a bar's fill amount, clamped into 0..1, until the image widget draws it.</summary>
internal sealed class FillAmountHolder : Component, IFillImage
{
    private float _fill;

    /// <inheritdoc />
    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }
}
