using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// The driving rules a layout must keep for a car of about 2 m × 4.5 m turning on a 6 m radius: spawn,
/// checkpoints and finish on the road in driving order and well apart, room to pass every obstacle, a
/// reachable parking spot, and a route short enough for the stage's countdown.
/// </summary>
public static partial class StageRouteCheck
{
    /// <summary>The smallest distance along the road between the spawn point, checkpoints and finish.</summary>
    public const float MinimumSpacing = 25f;

    /// <summary>The narrowest free gap a car may be asked to drive through.</summary>
    public const float MinimumGap = 3.5f;

    /// <summary>The driving speed at which the route must fit in <see cref="CountdownShare"/> of the countdown.</summary>
    public const float PlanningSpeed = 10f;

    /// <summary>The share of the countdown the route may use at <see cref="PlanningSpeed"/>.</summary>
    public const float CountdownShare = 0.75f;

    /// <summary>Every rule the layout breaks, as short sentences naming the field; empty when it keeps them all.</summary>
    public static IReadOnlyList<string> Problems(StageLayout layout)
    {
        var problems = new List<string>();
        CheckSpawn(layout, problems);
        CheckCheckpoints(layout, problems);
        CheckCountdown(layout, problems);
        CheckClearance(layout, problems);
        CheckHills(layout, problems);
        CheckHeights(layout, problems);
        if (layout.ParkingSpot is { } spot)
        {
            CheckParkingSpot(layout, spot, problems);
        }

        return problems;
    }

    /// <summary>The seconds the route takes at <see cref="PlanningSpeed"/>.</summary>
    public static float PlannedSeconds(StageLayout layout) => layout.RouteLength / PlanningSpeed;

    private static void CheckSpawn(StageLayout layout, List<string> problems)
    {
        var road = layout.Road;
        var (distance, _) = road.Locate(layout.Spawn.Ground);
        if (distance > road.Width / 2f)
        {
            problems.Add($"spawn: {distance:0.#} m off the road");
        }

        var (_, _, _, direction) = road.LocateOnPiece(layout.Spawn.Ground);
        if (Vector2.Dot(direction, layout.Spawn.Forward) < 0.7f)
        {
            problems.Add("spawn: does not face along the road");
        }
    }

    private static void CheckCheckpoints(StageLayout layout, List<string> problems)
    {
        var road = layout.Road;
        var previous = road.Locate(layout.Spawn.Ground).Along;
        var previousName = "spawn";
        for (var i = 0; i <= layout.Checkpoints.Count; i++)
        {
            var isFinish = i == layout.Checkpoints.Count;
            var volume = isFinish ? layout.Finish : layout.Checkpoints[i];
            var name = isFinish ? "finish" : $"checkpoints[{i}]";
            var (distance, along) = road.Locate(volume.Pose.Ground);
            var allowed = isFinish && layout.Mode == StageMode.Parking ? road.Width / 2f + 8f : road.Width / 2f;
            if (distance > allowed)
            {
                problems.Add($"{name}.position: {distance:0.#} m off the road");
            }

            // A parking spot may lie behind the spawn point: the car reverses to it.
            var ordered = !(isFinish && layout.Mode == StageMode.Parking);
            if (ordered && along - previous < MinimumSpacing)
            {
                problems.Add($"{name}.position: only {along - previous:0.#} m along the road after {previousName}");
            }

            previous = along;
            previousName = name;
        }
    }

    private static void CheckCountdown(StageLayout layout, List<string> problems)
    {
        var allowed = StageTables.Countdown(layout.Stage) * CountdownShare;
        var planned = PlannedSeconds(layout);
        if (planned > allowed)
        {
            problems.Add($"road: the route takes {planned:0} s at {PlanningSpeed} m/s, more than {allowed:0} s of the countdown");
        }
    }

    private static void CheckHills(StageLayout layout, List<string> problems)
    {
        for (var i = 0; i < layout.Hills.Count; i++)
        {
            var hill = layout.Hills[i];
            var (distance, _) = layout.Road.Locate(hill.Center);
            if (distance < hill.Radius + (layout.Road.Width / 2f))
            {
                problems.Add($"hills[{i}]: reaches onto the road");
            }
        }
    }
}
