using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Tools.StageDesign;

// Track limits on the career stages: the route check finds every line off the road that would save a good
// part of the drive, and a wall goes up beside the road wherever one of those lines leaves it, so the
// stages are walled exactly where a short cut would pay and open everywhere else.
internal static partial class StageDesigner
{
    // Metres between the road's edge and its walls: room to run wide on a bend without touching them.
    private const float RunOff = 3f;
    private const float MarkStep = 2f;
    private const int MostWallPasses = 6;

    private static void AddTrackLimits(StageFile file, RoadSketch road, float width, int stage)
    {
        var lateral = (width / 2f) + RunOff;
        var samples = new RoadSamples(road);
        var marks = new[] { new bool[(int)(road.Length / MarkStep) + 2], new bool[(int)(road.Length / MarkStep) + 2] };
        var type = EdgeType(stage);
        var firstEdge = file.Props!.Count;
        foreach (var cut in EveryShortCut(road))
        {
            MarkLikelyExit(samples, lateral, cut, marks);
        }

        for (var pass = 0; pass < MostWallPasses; pass++)
        {
            file.Props!.RemoveRange(firstEdge, file.Props.Count - firstEdge);
            AddEdges(file, road, lateral, marks, type);
            var open = StageRouteCheck.OpenShortCuts(LayoutOf(file));
            if (open.Count == 0)
            {
                return;
            }

            foreach (var cut in open)
            {
                MarkExit(samples, lateral, cut, marks);
            }
        }

        throw new InvalidOperationException($"stage {stage}: walls leave short cuts open: {StageRouteCheck.TrackLimitProblem(LayoutOf(file))}");
    }

    // Dry-stone walls on the sandy stages, steel at night where the lamps catch it, timber fences elsewhere.
    private static StagePropType EdgeType(int stage) =>
        CareerLight[(stage - 1) % 5] == "night" ? StagePropType.Guardrail
        : CareerGrounds[(stage * 3) % 5] == "#b8a46a" ? StagePropType.Wall
        : StagePropType.Fence;

    private static StageLayout LayoutOf(StageFile file) => StageLoader.Parse("design", StageJsonFormatter.Format(file));

    private static IEnumerable<StageShortCut> EveryShortCut(RoadSketch road)
    {
        var places = StageRouteCheck.RoadPlaces(new StageRoad(1f, false, road.Points), StageRouteCheck.ShortCutSpacing);
        for (var i = 0; i < places.Count; i++)
        {
            for (var j = i + 1; j < places.Count; j++)
            {
                var cut = new StageShortCut(places[i].Along, places[j].Along, places[i].Point, places[j].Point);
                if (cut.Saving >= StageRouteCheck.ShortCutSaving)
                {
                    yield return cut;
                }
            }
        }
    }

    // A first guess that needs no walking: the line leaves the road where, running straight on at its angle
    // to the road, it would be as far out as the wall. The passes after it walk the few lines still open.
    private static void MarkLikelyExit(RoadSamples samples, float lateral, StageShortCut cut, bool[][] marks)
    {
        var direction = Vector2.Normalize(cut.To - cut.From);
        var (forward, right) = samples.At(cut.FromAlong);
        var across = Vector2.Dot(direction, right);
        var ahead = MathF.Max(Vector2.Dot(direction, forward), 0f);
        var reach = MathF.Min(lateral * ahead / MathF.Max(MathF.Abs(across), 0.05f), 40f);
        Mark(marks, across >= 0f ? 1 : 0, cut.FromAlong + reach, samples.Length);
    }

    private static void Mark(bool[][] marks, int column, float along, float length)
    {
        for (var at = along - 6f; at <= along + 6f; at += MarkStep)
        {
            marks[column][(int)MathF.Round(Math.Clamp(at, 0f, length) / MarkStep)] = true;
        }
    }

    // Walks the cut's line from where it leaves the road until it is as far out as the wall would stand,
    // and marks the road beside that point on that side.
    private static void MarkExit(RoadSamples samples, float lateral, StageShortCut cut, bool[][] marks)
    {
        var direction = Vector2.Normalize(cut.To - cut.From);
        var around = cut.FromAlong;
        for (var step = 0.5f; step < Vector2.Distance(cut.From, cut.To); step += 0.5f)
        {
            var point = cut.From + (direction * step);
            var (distance, along, side) = samples.NearLocal(around, point);
            around = along;
            if (distance >= lateral)
            {
                Mark(marks, side > 0f ? 1 : 0, along, samples.Length);
                return;
            }
        }
    }

    private static void AddEdges(StageFile file, RoadSketch road, float lateral, bool[][] marks, StagePropType type)
    {
        for (var column = 0; column < 2; column++)
        {
            var side = column == 1 ? 1f : -1f;
            foreach (var (from, to) in Runs(marks[column]))
            {
                AddEdge(file, road, side * lateral, from, to, type);
            }
        }
    }

    // Marked stretches, joined across gaps too short to drive through, each run a little past its marks.
    private static List<(float From, float To)> Runs(bool[] marks)
    {
        var runs = new List<(float From, float To)>();
        for (var k = 0; k < marks.Length; k++)
        {
            if (!marks[k])
            {
                continue;
            }

            var from = k * MarkStep;
            while (k + 1 < marks.Length && marks[k + 1])
            {
                k++;
            }

            var to = k * MarkStep;
            if (runs.Count > 0 && from - runs[^1].To < 12f)
            {
                runs[^1] = (runs[^1].From, to);
            }
            else
            {
                runs.Add((from, to));
            }
        }

        return runs.ConvertAll(r => (r.From - 4f, r.To + 4f));
    }

    // One straight length a piece of road beside it, each laid from the points beside the ends of that piece
    // so that the pieces meet on the bends; lengths nearly in line become one.
    private static void AddEdge(StageFile file, RoadSketch road, float lateral, float from, float to, StagePropType type)
    {
        from = MathF.Max(0f, from);
        to = MathF.Min(road.Length, to);
        var points = new List<Vector2> { Offset(road, from, lateral) };
        foreach (var along in road.Alongs)
        {
            if (along > from + 0.5f && along < to - 0.5f)
            {
                points.Add(Offset(road, along, lateral));
            }
        }

        points.Add(Offset(road, to, lateral));
        var start = 0;
        for (var i = 1; i < points.Count; i++)
        {
            if (i + 1 < points.Count && NearlyStraight(points, start, i + 1))
            {
                continue;
            }

            var piece = points[i] - points[start];
            var heading = MathF.Atan2(piece.X, piece.Y) * 180f / MathF.PI;
            file.Props!.Add(Prop(type, (points[start] + points[i]) / 2f, heading, new Vector3(1f, 1f, piece.Length() + 0.2f)));
            start = i;
        }
    }

    // Whether one straight length from points[from] to points[to] stays within 0.6 m of every
    // point between them: fewer, longer lengths draw cheaper and keep as close to the road.
    private static bool NearlyStraight(List<Vector2> points, int from, int to)
    {
        var chord = points[to] - points[from];
        var length = chord.Length();
        if (length > 60f)
        {
            return false;
        }

        var across = new Vector2(chord.Y, -chord.X) / MathF.Max(length, 1e-3f);
        for (var k = from + 1; k < to; k++)
        {
            if (MathF.Abs(Vector2.Dot(points[k] - points[from], across)) > 0.6f)
            {
                return false;
            }
        }

        return true;
    }

    // Beside the road at a distance along it, square to the mean of the pieces meeting there.
    private static Vector2 Offset(RoadSketch road, float along, float lateral)
    {
        var before = road.PointAt(MathF.Max(0f, along - 0.5f));
        var after = road.PointAt(MathF.Min(road.Length, along + 0.5f));
        var forward = Vector2.Normalize(after - before);
        return road.PointAt(along) + (new Vector2(forward.Y, -forward.X) * lateral);
    }
}
