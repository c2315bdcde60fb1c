using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes.World;

namespace CheckpointDrive.Tools.StageDesign;

// The first landmark is what a player knows a stage by from its start: where buildings stand between the
// start camera and it, the ones in the way are built lower, until it shows over their roofs.
internal static partial class StageDesigner
{
    // The lowest a building is cut down to (a single storey); one that would have to be lower stays as it is.
    private const float LowestBuildingScale = 0.35f;
    private const float BuildingHeight = 10.4f;

    // The highest point of the landmark that the start's view holds, and that shows once the buildings in
    // front of it are built lower, is made to show.
    private static void KeepFirstLandmarkInSight(StageFile file)
    {
        var layout = LayoutOf(file);
        var landmark = layout.Props.FirstOrDefault(p => PropMesh.IsLandmark(p.Type));
        if (landmark is null)
        {
            return;
        }

        foreach (var target in LandmarkSight.PointsInView(layout, landmark, DrivingScreenCover.AtStart).Reverse())
        {
            var blockers = LandmarkSight.Blockers(layout, target, landmark);
            if (AllLowerable(layout, blockers))
            {
                foreach (var (index, limit) in blockers)
                {
                    file.Props![index]!.Scale![1] = MathF.Floor(limit / BuildingHeight * 100f) / 100f;
                }

                return;
            }
        }
    }

    // Whether the view from the start would show the landmark from that share of its height up once the
    // buildings in the way are built lower.
    private static bool ShowsOverLoweredRoofs(StageLayout layout, StageProp landmark, float lowestShare) =>
        LandmarkSight.PointsInView(layout, landmark, DrivingScreenCover.AtStart, lowestShare)
            .Any(target => AllLowerable(layout, LandmarkSight.Blockers(layout, target, landmark)));

    private static bool AllLowerable(StageLayout layout, List<(int Index, float RoofLimit)> blockers) =>
        blockers.TrueForAll(b => layout.Props[b.Index].Type == StagePropType.Building && b.RoofLimit >= LowestBuildingScale * BuildingHeight);
}
