using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Scenes.Ads;

/// <summary>Sweeps a fill bar back and forth in real time, so an overlay shows that something is happening.</summary>
public sealed class OverlayPulse : Component
{
    private UiImage? _fill;

    /// <summary>Real seconds of one sweep there and back.</summary>
    public float Period = 1.6f;

    /// <inheritdoc />
    protected override void OnCreated() => _fill = GetComponent<UiImage>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_fill is not null && Period > 0)
        {
            var phase = Game.Time.RealTime % Period / Period;
            _fill.FillAmount = 0.15f + (0.85f * (phase < 0.5f ? phase * 2 : (1 - phase) * 2));
        }
    }
}
