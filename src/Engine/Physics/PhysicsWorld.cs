namespace CheckpointDrive.Engine.Physics;

/// <summary>Rigid bodies, colliders and trigger volumes, stepped at a fixed rate.</summary>
public sealed class PhysicsWorld
{
    private readonly GameInstance _game;

    internal PhysicsWorld(GameInstance game) => _game = game;

    /// <summary>Physics steps taken so far.</summary>
    public long Steps { get; private set; }

    internal void Step(float dt)
    {
        _ = dt;
        _ = _game;
        Steps++;
    }
}
