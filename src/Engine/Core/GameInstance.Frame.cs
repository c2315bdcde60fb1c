namespace CheckpointDrive.Engine;

public sealed partial class GameInstance
{
    private const int MaxPhysicsStepsPerFrame = 6;
    private double _physicsAccumulator;

    /// <summary>Set when the game asked to quit; the host ends its loop.</summary>
    public bool QuitRequested => App.QuitRequested;

    /// <summary>
    /// Runs one frame of game logic: input, clocks, main-thread work, physics, starts and updates,
    /// routines, late updates, destroys and scene switches, the GUI pass and the preference write.
    /// Drawing is left to the host.
    /// </summary>
    public void RunFrame(double realDeltaSeconds)
    {
        ThreadGuard.Check("RunFrame");
        Ui.Modals.BeginFrame();
        Input.Latch();
        Audio.Muted = !Input.HasFocus;
        Time.Advance(realDeltaSeconds);
        MainThread.Drain();
        StepPhysics();
        Lifecycle.RunStarts();
        Ui.ProcessInput();
        Lifecycle.RunUpdates();
        Routines.Step();
        Lifecycle.RunLateUpdates();
        ApplyDestroys();
        Scenes.Advance(Time.RealDeltaTime);
        Scenes.ApplyPendingSwitch();
        Gui.BeginPass();
        Lifecycle.RunGui(Gui);
        Preferences.FlushIfDue(Time.RealSeconds);
    }

    /// <summary>
    /// Runs the start step of every component waiting for it, as the next frame would first thing in
    /// its updates. For drivers that act between frames (scripts), so that what they look at and press
    /// in a freshly loaded scene is the scene a player sees, not one whose starts are still to come.
    /// </summary>
    public void RunPendingStarts()
    {
        ThreadGuard.Check("RunPendingStarts");
        Lifecycle.RunStarts();
    }

    private void StepPhysics()
    {
        _physicsAccumulator += Time.DeltaTime;
        var step = Time.FixedDeltaTime;
        var steps = 0;
        while (_physicsAccumulator >= step && steps < MaxPhysicsStepsPerFrame)
        {
            Physics.Step(step);
            _physicsAccumulator -= step;
            steps++;
        }

        if (steps == MaxPhysicsStepsPerFrame)
        {
            _physicsAccumulator = Math.Min(_physicsAccumulator, step);
        }
    }
}
