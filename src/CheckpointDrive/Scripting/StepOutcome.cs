namespace CheckpointDrive.Scripting;

/// <summary>What a script step tells the runner after it has run in a frame.</summary>
internal enum StepOutcome
{
    /// <summary>Done; the next line runs at once, in the same frame.</summary>
    Next,

    /// <summary>Done; the next line runs before the next frame, so this frame sees the step's effect first.</summary>
    NextFrame,

    /// <summary>Not done; run the step again before the next frame.</summary>
    Wait,

    /// <summary>Failed; the context holds the reason.</summary>
    Fail,

    /// <summary>Ends the script and the run, successfully.</summary>
    Quit,
}
