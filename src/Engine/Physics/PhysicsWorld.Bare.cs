using System.Diagnostics;

namespace CheckpointDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Seconds a step of the physics library alone takes on this world: its colliders, its bodies as they
    /// are now, the given step size, and nothing of the engine around it (no poses read or written, no
    /// forces, contacts or triggers reported). What a frame costs beyond this is the engine's and the
    /// game's own. The world moves on by <paramref name="steps"/> steps, so this is for the end of a run.
    /// </summary>
    public double MeasureBareStep(float dt, int steps)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(steps);

        // Bodies left alone soon rest and would be put to sleep, which a step then skips: a driven vehicle
        // never sleeps, so neither may they here.
        var allowed = _world.AllowDeactivation;
        _world.AllowDeactivation = false;
        foreach (var body in _bodies)
        {
            body.Body?.SetActivationState(true);
        }

        // The first steps settle whatever the engine's last frame left half done, and warm the code.
        for (var i = 0; i < Math.Min(steps, 60); i++)
        {
            _world.Step(dt, false);
        }

        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++)
        {
            _world.Step(dt, false);
        }

        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds / steps;
        _world.AllowDeactivation = allowed;
        return seconds;
    }
}
