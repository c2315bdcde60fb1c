namespace CheckpointDrive.Game.Boot;

// The tone colours of the code-made instruments.
internal enum SynthTimbre
{
    Sine,
    Triangle,
    SoftSquare,
    Saw,
    Bell,
}
