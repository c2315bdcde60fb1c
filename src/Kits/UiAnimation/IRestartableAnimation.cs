namespace CheckpointDrive.Kits.UiAnimation;

/// <summary>An animation on a scene object that can be played again from its beginning.</summary>
public interface IRestartableAnimation
{
    /// <summary>Plays the animation again from its first frame.</summary>
    void Restart();
}
