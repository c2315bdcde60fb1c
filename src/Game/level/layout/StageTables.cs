namespace CheckpointDrive.Game.Level;

/// <summary>The fixed per-stage numbers that the layouts must agree with: checkpoints and countdowns.</summary>
public static class StageTables
{
    /// <summary>The number of stages.</summary>
    public const int StageCount = 30;

    /// <summary>The last career stage; the stages after it are parking stages.</summary>
    public const int LastCareerStage = 15;

    /// <summary>Entries of the vehicle's checkpoint list: 60 career markers and the one revealed after the last.</summary>
    public const int CheckpointListLength = 61;

    private static readonly int[] CountdownSeconds =
    [
        300, 300, 300, 250, 290, 300, 450, 450, 450, 470,
        470, 450, 500, 450, 700, 250, 250, 250, 250, 300,
        300, 350, 450, 450, 470, 500, 450, 500, 450, 700,
    ];

    /// <summary>Whether a number names a stage (1..30).</summary>
    public static bool IsStage(int stage) => stage is >= 1 and <= StageCount;

    /// <summary>The mode of a stage 1..30.</summary>
    public static StageMode ModeOf(int stage) => stage <= LastCareerStage ? StageMode.Career : StageMode.Parking;

    /// <summary>The entry of the vehicle's checkpoint list that a parking stage's one checkpoint takes.</summary>
    public const int ParkingCheckpointIndex = 55;

    /// <summary>
    /// The checkpoints a driver passes on a stage: those of its file on a career stage, and on a parking
    /// stage the one at the mouth of its spot; 0 for a number that names no stage.
    /// </summary>
    public static int CheckpointsToPass(int stage) => ModeOf(stage) == StageMode.Parking && IsStage(stage) ? 1 : CheckpointCount(stage);

    /// <summary>The checkpoints a stage's file holds: 3 for stages 1-5, 4 for 6-10, 5 for 11-15, none for parking.</summary>
    public static int CheckpointCount(int stage) => stage switch
    {
        >= 1 and <= 5 => 3,
        >= 6 and <= 10 => 4,
        >= 11 and <= 15 => 5,
        _ => 0,
    };

    /// <summary>The index in the vehicle's checkpoint list of a career stage's first checkpoint; -1 otherwise.</summary>
    public static int FirstCheckpointIndex(int stage)
    {
        if (stage is < 1 or > LastCareerStage)
        {
            return -1;
        }

        var index = 0;
        for (var s = 1; s < stage; s++)
        {
            index += CheckpointCount(s);
        }

        return index;
    }

    /// <summary>The countdown of a stage in seconds; 0 for a number that names no stage.</summary>
    public static int Countdown(int stage) => IsStage(stage) ? CountdownSeconds[stage - 1] : 0;
}
