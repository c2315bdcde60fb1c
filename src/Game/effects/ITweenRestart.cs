namespace CheckpointDrive.Game.Effects;

/// <summary>A tween animation on a scene object that can be played again from its beginning.</summary>
public interface ITweenRestart
{
    /// <summary>Plays the animation again from its first frame.</summary>
    void Restart();
}
