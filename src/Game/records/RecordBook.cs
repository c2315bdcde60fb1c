namespace CheckpointDrive.Game.Records;

/// <summary>Every stage's record and the player's choice about ghosts, as kept in records.json.</summary>
public sealed class RecordBook
{
    private readonly Dictionary<int, StageRecord> _stages = [];

    /// <summary>Whether the best run of a stage drives beside the player as a ghost.</summary>
    public bool ShowGhosts { get; set; } = true;

    /// <summary>The records, by stage.</summary>
    public IReadOnlyCollection<StageRecord> All => _stages.Values;

    /// <summary>The record of a stage, or null before it was first cleared.</summary>
    public StageRecord? Of(int stage) => _stages.GetValueOrDefault(stage);

    /// <summary>A book of its own with the same records and setting (the records themselves never change), for a writer to read while this one goes on.</summary>
    public RecordBook Copy()
    {
        var copy = new RecordBook { ShowGhosts = ShowGhosts };
        foreach (var (stage, record) in _stages)
        {
            copy._stages[stage] = record;
        }

        return copy;
    }

    /// <summary>Puts a record in, replacing the stage's old one.</summary>
    public void Put(StageRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _stages[record.Stage] = record;
    }

    /// <summary>
    /// Takes a cleared run: it becomes the stage's record when it is the first or quicker than the best (its
    /// stars are kept when more). Says how the run stands against the earlier best.
    /// </summary>
    public RunStanding Take(StageRecord run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var old = Of(run.Stage);
        var standing = old is null ? RunStanding.First
            : run.BestSeconds < old.BestSeconds ? RunStanding.NewRecord
            : RunStanding.NotQuicker;
        var best = standing == RunStanding.NotQuicker ? old! : run;
        _stages[run.Stage] = best with { ParkingStars = Math.Max(run.ParkingStars, old?.ParkingStars ?? 0) };
        return standing;
    }
}
