using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Tools.StageDesign;

/// <summary>
/// Whether a landmark shows in the first view of a stage: some of its upper half in the chase camera's view
/// from behind the spawn point, clear of the start panel and of the driving screen's chips and controls, and
/// seen over the roofs (of buildings, other landmarks and car-park decks) between them.
/// </summary>
internal static class LandmarkSight
{
    // Where the chase camera stands before the car moves: behind and above the car, looking down at a point
    // just over it; a little lower than it is for the tallest vehicles, so that what shows to the first does.
    private const float CameraBack = 7f;
    private const float CameraHeight = 2.2f;
    private const float LookDown = 1.9f;

    /// <summary>How far over a roof the line of sight must pass for the landmark to show as more than a sliver.</summary>
    public const float RoofClearance = 2f;


    // Tangents of the angles from the middle of a 16:9 view 62 degrees high to its edges, and to a little
    // inside them, where a point still shows as more than a sliver.
    private const float EdgeHalfHeight = 0.6009f;
    private const float EdgeHalfWidth = EdgeHalfHeight * 16f / 9f;
    private const float ViewHalfHeight = 0.56f;
    private const float ViewHalfWidth = 1.0f;

    // How far outside a covering part of the screen a point must be to show beside it, in fractions of the screen.
    private const float CoverMargin = 0.012f;

    private static readonly float[] SeenShares = [0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f];

    /// <summary>The share of its height at which a landmark's upper half begins.</summary>
    public const float UpperHalf = 0.5f;

    /// <summary>The share of its height at which a landmark's top third begins.</summary>
    public const float TopThird = 0.7f;

    /// <summary>The share of its height at its very top.</summary>
    public const float Top = 1f;

    /// <summary>How high the top of a prop that can hide a landmark stands; 0 for one too low to.</summary>
    public static float HeightOf(StageProp prop)
    {
        var height = prop.Type switch
        {
            StagePropType.Building => 10.4f,
            StagePropType.WaterTower => 18f,
            StagePropType.Windmill => 20f,
            StagePropType.Lighthouse => 24f,
            StagePropType.Crane or StagePropType.ClockTower => 22f,
            StagePropType.Deck => 1f,
            _ => 0f,
        };
        return prop.Position.Y + (height * prop.Scale.Y);
    }

    /// <summary>
    /// Whether <paramref name="landmark"/> shows in the view from the start, outside the parts of the screen
    /// in <paramref name="cover"/> (fractions of the screen; <see cref="DrivingScreenCover.AtStart"/> is the game's).
    /// </summary>
    public static bool SeenFromStart(StageLayout layout, StageProp landmark, IReadOnlyList<PixelRect> cover, float lowestShare = UpperHalf) =>
        PointsInView(layout, landmark, cover, lowestShare).Any(target => Blockers(layout, target, landmark).Count == 0);

    /// <summary>
    /// The points of the landmark from <paramref name="lowestShare"/> of its height up that the view from the
    /// start holds outside the covered parts of the screen, lowest first, whatever stands in front of them.
    /// </summary>
    public static IEnumerable<Vector3> PointsInView(StageLayout layout, StageProp landmark, IReadOnlyList<PixelRect> cover, float lowestShare = UpperHalf)
    {
        var height = HeightOf(landmark);
        foreach (var share in SeenShares.Where(s => s >= lowestShare))
        {
            var target = new Vector3(landmark.Position.X, height * share, landmark.Position.Z);
            if (ScreenPoint(layout, target) is { } point && !cover.Any(part => Grown(part).Contains(point)))
            {
                yield return target;
            }
        }
    }

    /// <summary>
    /// The props standing across the line of sight from the start camera to <paramref name="target"/>, by their
    /// index in the layout, each with the height its top must come down to for the line to clear it.
    /// </summary>
    public static List<(int Index, float RoofLimit)> Blockers(StageLayout layout, Vector3 target, StageProp seen)
    {
        var eye = Camera(layout);
        var from = new Vector2(eye.X, eye.Z);
        var to = new Vector2(target.X, target.Z);
        var blockers = new List<(int, float)>();
        for (var i = 0; i < layout.Props.Count; i++)
        {
            var prop = layout.Props[i];
            var top = HeightOf(prop);
            if (ReferenceEquals(prop, seen) || top <= 0f || StageFootprint.Of(prop).Crossing(from, to) is not { } span)
            {
                continue;
            }

            var lowest = MathF.Min(float.Lerp(eye.Y, target.Y, span.Enter), float.Lerp(eye.Y, target.Y, span.Leave));
            if (lowest < top + RoofClearance)
            {
                blockers.Add((i, lowest - RoofClearance));
            }
        }

        return blockers;
    }

    private static Vector3 Camera(StageLayout layout)
    {
        var ground = layout.Spawn.Ground - (layout.Spawn.Forward * CameraBack);
        return new Vector3(ground.X, layout.Spawn.Position.Y + CameraHeight, ground.Y);
    }

    /// <summary>
    /// Where <paramref name="target"/> shows in the view from the start, in fractions of the screen (0 to 1
    /// across and down); null when it is behind the camera or too near an edge of the view.
    /// </summary>
    public static Vector2? ScreenPoint(StageLayout layout, Vector3 target)
    {
        var flat = layout.Spawn.Forward;
        var pitch = MathF.Atan2(LookDown, CameraBack);
        var forward = new Vector3(flat.X * MathF.Cos(pitch), -MathF.Sin(pitch), flat.Y * MathF.Cos(pitch));
        var up = new Vector3(flat.X * MathF.Sin(pitch), MathF.Cos(pitch), flat.Y * MathF.Sin(pitch));
        var right = new Vector3(flat.Y, 0f, -flat.X);
        var offset = target - Camera(layout);
        var ahead = Vector3.Dot(offset, forward);
        if (ahead <= 1f)
        {
            return null;
        }

        var across = Vector3.Dot(offset, right) / ahead;
        var above = Vector3.Dot(offset, up) / ahead;
        if (MathF.Abs(across) >= ViewHalfWidth || MathF.Abs(above) >= ViewHalfHeight)
        {
            return null;
        }

        return new Vector2(0.5f + (across / (2f * EdgeHalfWidth)), 0.5f - (above / (2f * EdgeHalfHeight)));
    }

    private static PixelRect Grown(PixelRect part) =>
        new(part.X - CoverMargin, part.Y - CoverMargin, part.Width + (2f * CoverMargin), part.Height + (2f * CoverMargin));
}
