namespace CheckpointDrive.Scripting;

/// <summary>
/// Runs a script line by line as a per-frame state machine: the host calls <see cref="BeforeFrame"/>
/// before each frame, and the current step either finishes (and the next one starts), waits for a
/// later frame, fails or quits. No threads and no sleeping: waits count the game's real-time clock.
/// </summary>
internal sealed class ScriptRunner(Script script, ScriptContext context)
{
    private int _index;
    private bool _begun;

    /// <summary>Whether the script has ended: every line done, a quit, or a failure.</summary>
    public bool Finished { get; private set; }

    /// <summary>Why the script failed ("file:line: command: reason"), or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>The line being run, or null once finished.</summary>
    public ScriptLine? Current => _index < script.Lines.Count ? script.Lines[_index] : null;

    /// <summary>
    /// Runs the script's steps for this frame, on the scene as a player sees it: after the start step
    /// of everything a new scene (or the last frame) created.
    /// </summary>
    public void BeforeFrame()
    {
        if (!Finished)
        {
            context.Game.RunPendingStarts();
        }

        while (!Finished)
        {
            if (Current is not { } line)
            {
                Finished = true;
                return;
            }

            if (!_begun)
            {
                _begun = true;
                line.Step.Begin(context);
            }

            var outcome = Run(line);
            switch (outcome)
            {
                case StepOutcome.Wait:
                    return;
                case StepOutcome.Fail:
                    Fail(line, context.FailureReason ?? "failed");
                    return;
                case StepOutcome.Quit:
                    Finished = true;
                    return;
                default:
                    _index++;
                    _begun = false;
                    if (outcome == StepOutcome.NextFrame)
                    {
                        Finished = Current is null;
                        return;
                    }

                    break;
            }
        }
    }

    /// <summary>Marks the script failed because the run ended before the script did.</summary>
    public void RunEnded(long frames)
    {
        if (!Finished && Current is { } line)
        {
            Fail(line, $"the run ended after {frames} frames while this line was still running");
        }
    }

    private StepOutcome Run(ScriptLine line)
    {
        try
        {
            return line.Step.Step(context);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException)
        {
            return context.Fail(e.Message);
        }
    }

    private void Fail(ScriptLine line, string reason)
    {
        Failure = $"{script.Source}:{line.Number}: {line.Text}: {reason}";
        Finished = true;
    }
}
