using System.Numerics;

namespace CheckpointDrive.Game.Level;

// Track limits: on a career stage the road is the way. Wherever the straight line from one place on it to a
// later one saves much more than cutting a corner does, something solid has to stand across that line.
public static partial class StageRouteCheck
{
    /// <summary>Metres a line off the road must save over the road to count as a short cut.</summary>
    public const float ShortCutSaving = 30f;

    /// <summary>How far apart along the road the places are from which short cuts are tried.</summary>
    public const float ShortCutSpacing = 8f;

    /// <summary>
    /// Every short cut nothing solid stands across, from places <see cref="ShortCutSpacing"/> apart along the
    /// road to every later one; empty on parking stages, whose drive through town is not raced.
    /// </summary>
    public static IReadOnlyList<StageShortCut> OpenShortCuts(StageLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var open = new List<StageShortCut>();
        if (layout.Mode != StageMode.Career)
        {
            return open;
        }

        var blockers = new StageBlockers(layout);
        var places = RoadPlaces(layout.Road, ShortCutSpacing);
        for (var i = 0; i < places.Count; i++)
        {
            for (var j = i + 1; j < places.Count; j++)
            {
                var cut = new StageShortCut(places[i].Along, places[j].Along, places[i].Point, places[j].Point);
                if (cut.Saving >= ShortCutSaving && !blockers.Blocks(cut.From, cut.To))
                {
                    open.Add(cut);
                }
            }
        }

        return open;
    }

    /// <summary>Centre-line points every <paramref name="spacing"/> metres from the road's start, with their distance along it.</summary>
    public static List<(float Along, Vector2 Point)> RoadPlaces(StageRoad road, float spacing)
    {
        ArgumentNullException.ThrowIfNull(road);
        var places = new List<(float, Vector2)>();
        var start = 0f;
        var next = 0f;
        for (var i = 1; i < road.Points.Count; i++)
        {
            var a = road.Points[i - 1];
            var length = Vector2.Distance(a, road.Points[i]);
            for (; next <= start + length; next += spacing)
            {
                var t = length <= 0f ? 0f : (next - start) / length;
                places.Add((next, Vector2.Lerp(a, road.Points[i], t)));
            }

            start += length;
        }

        return places;
    }

    /// <summary>
    /// What is wrong with the stage's track limits, one sentence naming the longest open short cut, or null
    /// when every one is walled. It tries thousands of lines, so the stage designer and the tests ask for it
    /// rather than every start of the game.
    /// </summary>
    public static string? TrackLimitProblem(StageLayout layout)
    {
        var open = OpenShortCuts(layout);
        if (open.Count == 0)
        {
            return null;
        }

        var worst = open[0];
        foreach (var cut in open)
        {
            worst = cut.Saving > worst.Saving ? cut : worst;
        }

        return $"road: {open.Count} short cuts off the road with nothing solid in the way; the longest leaves it {worst.FromAlong:0} m along at ({worst.From.X:0}, {worst.From.Y:0}) and comes back {worst.ToAlong:0} m along at ({worst.To.X:0}, {worst.To.Y:0}), saving {worst.Saving:0} m";
    }
}
