using System.Globalization;

namespace CheckpointDrive.Monkey;

/// <summary>What a run of random play came to, as its one report line.</summary>
internal sealed record MonkeyReport
{
    /// <summary>Game time without a scene change or a press that answered, beyond which the game is stuck.</summary>
    public const double StuckSeconds = 60;

    public required int Seed { get; init; }

    public required double GameMinutes { get; init; }

    public required IReadOnlyCollection<string> Scenes { get; init; }

    public required int Sessions { get; init; }

    public required int StagesStarted { get; init; }

    public required int StagesCleared { get; init; }

    public required int AdsShown { get; init; }

    public required int Presses { get; init; }

    public required int Exceptions { get; init; }

    /// <summary>The first exception's first line, when there was one.</summary>
    public string? FirstException { get; init; }

    public required double LongestStuckSeconds { get; init; }

    /// <summary>The scene the longest stuck stretch was in.</summary>
    public string? StuckIn { get; init; }

    public required double MemoryAtStartMb { get; init; }

    public required double MemoryAtEndMb { get; init; }

    /// <summary>Whether the run found a fault: an exception or a stuck state.</summary>
    public bool Failed => Exceptions > 0 || LongestStuckSeconds >= StuckSeconds;

    public override string ToString()
    {
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"monkey seed {Seed}: {GameMinutes:0.0} game minutes in {Sessions} session(s), {Scenes.Count} scenes visited ({string.Join(", ", Scenes)}), {StagesStarted} stages started, {StagesCleared} cleared, {AdsShown} ads shown, {Presses} presses answered, {Exceptions} exceptions, longest without a scene change or an answered press {LongestStuckSeconds:0.0} s{(StuckIn is null ? string.Empty : $" (in {StuckIn})")}, memory {MemoryAtStartMb:0.0} MB at start, {MemoryAtEndMb:0.0} MB at end");
        if (FirstException is not null)
        {
            line += $"; first exception: {FirstException}";
        }

        return Failed ? line + (LongestStuckSeconds >= StuckSeconds ? "; STUCK" : "; EXCEPTIONS") : line;
    }
}
