/*
 * Checks that the benchmark driver can run the autopilot's drive ahead by a given number of
 * seconds before measuring, judged by how far the car is from its start.
 */
using System.Numerics;
using CheckpointDrive.Cli;
using CheckpointDrive.Game.Tests.Level;

namespace CheckpointDrive.Game.Tests.Cli;

[Collection(GameStateCollection.Name)]
public sealed class BenchmarkDriveAheadTests
{
    [Theory]
    [InlineData(0, 0f, 5f)]
    [InlineData(30, 60f, 900f)]
    public void Seconds_ahead_of_the_autopilots_drive_are_run_before_the_next_frame(double ahead, float nearest, float farthest)
    {
        using var level = new LevelGame(stage: 1, realVehicle: true);
        var driver = new BenchmarkDriver(level.Game, aheadSeconds: ahead);
        var start = level.Car.Transform.Position;

        // Stops at the first frame that reports driving, so the distance holds little beyond the
        // part run ahead; 120 frames is only a cap.
        for (var frame = 0; frame < 120 && !driver.Driving; frame++)
        {
            driver.BeforeFrame();
            level.Step();
        }

        Assert.True(driver.Driving);
        Assert.InRange(Vector3.Distance(level.Car.Transform.Position, start), nearest, farthest);
    }
}
