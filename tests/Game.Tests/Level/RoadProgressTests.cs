using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.Level;

public class RoadProgressTests
{
    // Every stage's road, at points on and off it, its checkpoints and spawn: the same number as the road's own search.
    [Theory]
    [InlineData(3)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(29)]
    [InlineData(30)]
    public void Along_is_the_roads_own_answer_to_the_bit(int stage)
    {
        var layout = StageLoader.Load(Path.Combine(StageFiles.SourceStages, StageCatalog.FileNameOf(stage)));
        var progress = new RoadProgress(layout.Road);
        var random = new Random(stage);
        var points = new List<Vector2> { layout.Spawn.Ground, new(float.NaN, 0f) };
        points.AddRange(layout.Checkpoints.Select(c => c.Pose.Ground));
        foreach (var p in layout.Road.Points)
        {
            points.Add(p);
            points.Add(p + new Vector2((random.NextSingle() - 0.5f) * 60f, (random.NextSingle() - 0.5f) * 60f));
        }

        foreach (var point in points)
        {
            Assert.Equal(layout.Road.Locate(point).Along, progress.Along(point));
        }
    }
}
