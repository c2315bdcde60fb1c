/*
 * Measures whether a car can get past the props and into the parking spot, adding a sentence to
 * the shared problem list for each broken rule instead of throwing. For the road, RoadSpans
 * converts each obstacle's footprint into ranges along and across the centre line, and WidestGap
 * then finds the widest free strip beside each obstacle and its neighbours. The parking check
 * works on footprints directly and runs only for layouts that have a spot.
 */
using System.Numerics;

namespace CheckpointDrive.Game.Level;

// Room to drive: obstacles on the road must leave a gap, and the parking spot must be free and reachable.
public static partial class StageRouteCheck
{
    // How far along the road two obstacles count as one squeeze: about a car's length.
    private const float SqueezeLength = 4.5f;

    private static void CheckClearance(StageLayout layout, List<string> problems)
    {
        var spans = RoadSpans(layout);
        // Each obstacle is judged with its own neighbours, so two that squeeze the road together
        // are both reported.
        for (var i = 0; i < spans.Count; i++)
        {
            var gap = WidestGap(spans, spans[i], layout.Road.Width / 2f);
            if (gap < MinimumGap)
            {
                problems.Add($"props[{spans[i].Index}]: leaves a gap of only {gap:0.0} m on the road");
            }
        }
    }

    private static void CheckParkingSpot(StageLayout layout, StageVolume spot, List<string> problems)
    {
        var area = StageFootprint.Of(spot);
        // Shrunk by 0.1 m on each side, so a prop that only touches the spot's edge is accepted.
        var inner = area with { HalfSize = area.HalfSize - new Vector2(0.1f) };
        for (var i = 0; i < layout.Props.Count; i++)
        {
            if (IsObstacle(layout.Props[i].Type) && StageFootprint.Of(layout.Props[i]).Overlaps(inner))
            {
                problems.Add($"props[{i}]: stands in the parking spot");
            }
        }

        var (distance, _, _, direction) = layout.Road.LocateOnPiece(area.Center);
        // Measured from the centre line to the spot's centre: on an 8 m road a 3 × 6 m spot may
        // lie up to 4 + 3 + 0.5 = 7.5 m away.
        if (distance > (layout.Road.Width / 2f) + MathF.Max(area.HalfSize.X, area.HalfSize.Y) + 0.5f)
        {
            problems.Add("parkingSpot.position: does not touch the road");
        }

        // Abs accepts either direction along the road; 0.7 is the cosine of about 45 degrees.
        var parallel = MathF.Abs(Vector2.Dot(area.Forward, direction)) > 0.7f;
        var (needWidth, needLength) = parallel ? (2.5f, 6.5f) : (MinimumGap, 5f);
        if (spot.Size.X < needWidth || spot.Size.Z < needLength)
        {
            problems.Add($"parkingSpot.size: a {(parallel ? "kerbside" : "bay")} spot needs at least {needWidth} × {needLength} m");
        }

        var finish = StageFootprint.Of(layout.Finish);
        if (Vector2.Distance(finish.Center, area.Center) > 0.5f || finish.HalfSize.X > 0.5f || finish.HalfSize.Y > 0.5f)
        {
            problems.Add("finish: on a parking stage it must be a box of at most 1 × 1 m at the spot's centre");
        }
    }

    private static bool IsObstacle(StagePropType type) =>
        type is not (StagePropType.Ramp or StagePropType.Bridge or StagePropType.Deck);

    private static List<RoadSpan> RoadSpans(StageLayout layout)
    {
        var spans = new List<RoadSpan>();
        var halfWidth = layout.Road.Width / 2f;
        for (var i = 0; i < layout.Props.Count; i++)
        {
            if (!IsObstacle(layout.Props[i].Type))
            {
                continue;
            }

            var footprint = StageFootprint.Of(layout.Props[i]);
            var (_, along, nearest, direction) = layout.Road.LocateOnPiece(footprint.Center);
            var normal = new Vector2(direction.Y, -direction.X);
            var (latMin, latMax) = footprint.Project(normal);
            var (alongMin, alongMax) = footprint.Project(direction);
            // Projections are measured from the world origin, so these bases shift them to the
            // road. With direction (0, 1), nearest point (2, 30) and along 50, alongBase is -20,
            // and a footprint from z 28 to 32 spans 48 to 52 m along the road.
            var lateralBase = Vector2.Dot(nearest, normal);
            var alongBase = Vector2.Dot(nearest, direction) - along;
            var span = new RoadSpan(i, alongMin - alongBase, alongMax - alongBase, latMin - lateralBase, latMax - lateralBase);
            var onRoad = span.AlongMax > 0f && span.AlongMin < layout.Road.Length;
            if (onRoad && span.LatMax > -halfWidth && span.LatMin < halfWidth)
            {
                spans.Add(span);
            }
        }

        return spans;
    }

    /// <summary>
    /// Sweeps from the left edge to the right. With halfWidth 4 and blocked ranges -5..-2 and 1..2,
    /// the gaps are 3 m between them and 2 m after the last, so the result is 3, under MinimumGap.
    /// </summary>
    private static float WidestGap(List<RoadSpan> spans, RoadSpan around, float halfWidth)
    {
        var blocked = new List<(float Min, float Max)>();
        foreach (var other in spans)
        {
            // The obstacle itself passes this test too, so the list holds at least its own range.
            if (other.AlongMax > around.AlongMin - SqueezeLength && other.AlongMin < around.AlongMax + SqueezeLength)
            {
                blocked.Add((other.LatMin, other.LatMax));
            }
        }

        blocked.Sort((a, b) => a.Min.CompareTo(b.Min));
        var widest = 0f;
        var edge = -halfWidth;
        foreach (var (min, max) in blocked)
        {
            widest = MathF.Max(widest, MathF.Min(min, halfWidth) - edge);
            // Max keeps the edge from moving back when a wide obstacle reaches past a later,
            // narrower one.
            edge = MathF.Max(edge, max);
        }

        return MathF.Max(widest, halfWidth - edge);
    }

    private readonly record struct RoadSpan(int Index, float AlongMin, float AlongMax, float LatMin, float LatMax);
}
