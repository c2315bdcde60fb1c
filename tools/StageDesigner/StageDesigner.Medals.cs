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
        37.2f, 56.1f, 63.1f, 70.3f, 81.2f, 89.1f, 114.1f, 124.1f, 145.1f, 144.7f,
        159.1f, 174.0f, 187.2f, 191.4f, 204.2f, 4.7f, 4.7f, 4.7f, 9.4f, 4.6f,
        10.2f, 10.6f, 9.3f, 10.8f, 11.2f, 9.3f, 11.4f, 11.8f, 11.9f, 20.4f,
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
