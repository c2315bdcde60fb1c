namespace CheckpointDrive.Kits.Shared;

/// <summary>One full-screen ad on show, timed on real seconds.</summary>
internal sealed class FullScreenSession(
    object owner, FullScreenKind kind, HouseCreative creative, bool isTest, double startedAt, double seconds, bool breaksOff)
{
    public object Owner { get; } = owner;

    public FullScreenKind Kind { get; } = kind;

    public bool RewardEarned { get; private set; }

    /// <summary>Real time at which the countdown or video ran out, or NaN while running.</summary>
    public double FinishedAt { get; private set; } = double.NaN;

    public bool BreaksOff { get; } = breaksOff;

    public bool IsFinished => !double.IsNaN(FinishedAt);

    public bool ShouldBreakOff(double now) => BreaksOff && now - startedAt >= seconds * 0.5;

    /// <summary>Marks the end of the countdown or video once it is due; true the moment it happens.</summary>
    public bool FinishIfDue(double now)
    {
        if (IsFinished || now - startedAt < seconds)
        {
            return false;
        }

        FinishedAt = now;
        RewardEarned = Kind == FullScreenKind.Rewarded;
        return true;
    }

    public FullScreenView View(double now)
    {
        var elapsed = Math.Max(0, now - startedAt);
        var progress = seconds <= 0 ? 1f : (float)Math.Clamp(elapsed / seconds, 0, 1);
        var left = IsFinished ? 0 : (int)Math.Ceiling(Math.Max(0, seconds - elapsed));
        return new FullScreenView(
            Kind, creative, left, CloseEnabled: IsFinished, CanSkip: Kind == FullScreenKind.Rewarded && !IsFinished, progress, RewardEarned, isTest);
    }
}
