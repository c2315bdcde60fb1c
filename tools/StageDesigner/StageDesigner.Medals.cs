using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Tools.StageDesign;

internal static partial class StageDesigner
{
    /// <summary>
    /// The autopilot's time on each stage, in seconds from START to the finish, as `--autoplay all` prints it.
    /// A test compares it with the autopilot's drive today; when a stage's design changes, copy the new time
    /// here and write the stage files again.
    /// </summary>
    public static readonly float[] AutopilotSeconds =
    [
        113.6f, 126.9f, 127.9f, 124.0f, 141.9f, 149.9f, 191.2f, 205.2f, 214.1f, 222.0f,
        226.1f, 240.2f, 247.5f, 256.4f, 390.3f, 78.3f, 87.6f, 83.7f, 83.5f, 113.0f,
        104.3f, 132.3f, 160.2f, 177.4f, 190.2f, 191.6f, 190.8f, 218.6f, 201.3f, 292.4f,
    ];

    /// <summary>
    /// Medal times a little above the autopilot's, which drives a clean line but never cuts a corner: gold
    /// takes a careful, practised run, bronze a steady first one. The fixed seconds on top give the short
    /// parking stages room for a human's slower start.
    /// </summary>
    public static StageMedalsFile MedalsOf(int stage)
    {
        var autopilot = AutopilotSeconds[stage - 1];
        var countdown = StageTables.Countdown(stage);
        return new StageMedalsFile
        {
            Gold = Seconds(autopilot, 1.10f, 2f, countdown),
            Silver = Seconds(autopilot, 1.35f, 4f, countdown),
            Bronze = Seconds(autopilot, 1.75f, 8f, countdown),
        };
    }

    private static float Seconds(float autopilot, float share, float extra, int countdown) =>
        MathF.Min(MathF.Ceiling((autopilot * share) + extra), countdown);
}
