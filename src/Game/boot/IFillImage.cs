namespace CheckpointDrive.Game.Boot;

/// <summary>An image whose fill amount is clamped into 0..1 (until the UI image widget is wired in).</summary>
public interface IFillImage
{
    /// <summary>The filled part, 0..1.</summary>
    float FillAmount { get; set; }
}
