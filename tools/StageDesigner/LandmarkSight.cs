using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Tools.StageDesign;

/// <summary>
/// Whether a landmark shows in the first view of a stage: some of its upper half in the chase camera's view
/// from behind the spawn point, beside or above the start panel in the middle of it, and seen over the roofs
/// (of buildings, other landmarks and car-park decks) between them.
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


    // Tangents of the angles from the middle of a 16:9 view 62 degrees high: to a little inside its edges, and
    // to the edges of the start panel over its middle.
    private const float ViewHalfHeight = 0.56f;
    private const float ViewHalfWidth = 1.0f;
    private const float PanelHalfHeight = 0.36f;
    private const float PanelHalfWidth = 0.52f;

    private static readonly float[] SeenShares = [0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f];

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

    /// <summary>Whether <paramref name="landmark"/> shows in the view from the start.</summary>
    public static bool SeenFromStart(StageLayout layout, StageProp landmark) =>
        PointsInView(layout, landmark).Any(target => Blockers(layout, target, landmark).Count == 0);

    /// <summary>
    /// The points of the landmark's upper half that the view from the start holds outside the start panel,
    /// lowest first, whatever stands in front of them.
    /// </summary>
    public static IEnumerable<Vector3> PointsInView(StageLayout layout, StageProp landmark)
    {
        var height = HeightOf(landmark);
        foreach (var share in SeenShares)
        {
            var target = new Vector3(landmark.Position.X, height * share, landmark.Position.Z);
            if (InViewBesideThePanel(layout, target))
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

    private static bool InViewBesideThePanel(StageLayout layout, Vector3 target)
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
            return false;
        }

        var across = MathF.Abs(Vector3.Dot(offset, right)) / ahead;
        var above = Vector3.Dot(offset, up) / ahead;
        var inView = across < ViewHalfWidth && MathF.Abs(above) < ViewHalfHeight;
        return inView && (across > PanelHalfWidth || above > PanelHalfHeight);
    }
}
