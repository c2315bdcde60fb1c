namespace CheckpointDrive.Scripting;

/// <summary>One script line made ready to run: started once, then stepped once a frame until it is done.</summary>
internal abstract class ScriptStep
{
    /// <summary>Called once, before the first <see cref="Step"/>.</summary>
    public virtual void Begin(ScriptContext context)
    {
    }

    /// <summary>Runs the step in the current frame (before the game's frame runs).</summary>
    public abstract StepOutcome Step(ScriptContext context);
}
