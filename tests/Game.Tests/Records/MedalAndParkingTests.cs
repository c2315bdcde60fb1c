using System.Numerics;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Records;

namespace CheckpointDrive.Game.Tests.Records;

public sealed class MedalAndParkingTests
{
    [Theory]
    [InlineData(39.9, Medal.Gold)]
    [InlineData(40.0, Medal.Gold)]
    [InlineData(40.01, Medal.Silver)]
    [InlineData(50.0, Medal.Silver)]
    [InlineData(64.0, Medal.Bronze)]
    [InlineData(64.5, Medal.None)]
    public void A_time_earns_the_best_medal_whose_time_it_beats(double seconds, Medal medal) =>
        Assert.Equal(medal, new StageMedals(40f, 50f, 64f).MedalFor(seconds));

    [Theory]
    [InlineData(0f, 0f, 0f, 3)]
    [InlineData(0f, 2.2f, 0f, 3)]
    [InlineData(0.2f, -2.4f, 2f, 3)]
    [InlineData(0.3f, 0f, 180f, 3)]
    [InlineData(0.45f, 0f, 3.5f, 3)]
    [InlineData(0.6f, 0f, 0f, 2)]
    [InlineData(0f, 0f, 8f, 2)]
    [InlineData(0f, 0f, 188f, 2)]
    [InlineData(1.2f, 0f, 0f, 1)]
    [InlineData(0f, 0f, 90f, 1)]
    public void Parking_stars_come_from_the_offset_from_the_bays_centre_line_and_the_angle_to_it_either_way_in(float across, float along, float turn, int stars)
    {
        // A bay facing 30 degrees; offsets across and along it (the vehicle is held wherever along the bay it
        // first reaches the middle), and the vehicle turned from its line.
        var spot = new StageVolume(new StagePose(new Vector3(10, 0, 20), 30f), new Vector3(3, 0.1f, 6));
        var yaw = (30f + turn) * MathF.PI / 180f;
        var bayYaw = 30f * MathF.PI / 180f;
        var forwardOfBay = new Vector3(MathF.Sin(bayYaw), 0, MathF.Cos(bayYaw));
        var sideOfBay = new Vector3(MathF.Cos(bayYaw), 0, -MathF.Sin(bayYaw));
        var position = spot.Pose.Position + (sideOfBay * across) + (forwardOfBay * along) + new Vector3(0, 0.4f, 0);

        Assert.Equal(stars, ParkingScore.Stars(spot, position, new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw))));
    }

    // The stage list reads medals only of stages with a record, the files side by side: the same times as the
    // stage files' own loads, each in its stage's place.
    [Fact]
    public void Medal_times_are_read_for_the_stages_asked_for_each_in_its_own_place()
    {
        var folder = Scenes.DrivingScene.ContentFolder;

        var some = StageMedalTable.Load(folder, stage => stage is 2 or 17 or 30);

        for (var stage = 1; stage <= some.Length; stage++)
        {
            var expected = stage is 2 or 17 or 30 ? StageLoader.Load(Path.Combine(folder, StageCatalog.StagesFolder, StageCatalog.FileNameOf(stage))).Medals : null;
            Assert.Equal(expected, some[stage - 1]);
        }

        Assert.NotNull(some[16]);
    }

    [Theory]
    [InlineData(0.0, "0:00.00")]
    [InlineData(37.2333, "0:37.23")]
    [InlineData(61.999, "1:01.99")]
    [InlineData(754.5, "12:34.50")]
    public void Times_read_as_minutes_seconds_and_hundredths(double seconds, string text) =>
        Assert.Equal(text, RaceTime.Format(seconds));
}
