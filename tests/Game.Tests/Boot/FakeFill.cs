using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Tests.Boot;

/// <summary>A bar that clamps its fill amount into 0..1, as the platform's image does.</summary>
internal sealed class FakeFill : IFillImage
{
    private float _fill;

    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }
}
