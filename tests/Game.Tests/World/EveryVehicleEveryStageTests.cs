using System.Collections.Concurrent;
using System.Globalization;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.World;

/// <summary>
/// Every vehicle drives every stage under the autopilot through the level rules, each worker thread in a
/// game context of its own, so that the thirty-by-eight drives take a fraction of their time one by one.
/// </summary>
public sealed class EveryVehicleEveryStageTests
{
    private const int Vehicles = 8;

    private static int Workers => Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    [Fact]
    public void Every_vehicle_clears_every_stage_and_the_first_uses_its_share_of_the_countdown()
    {
        var runs = new ConcurrentQueue<(int Stage, int Vehicle)>(Runs());
        var failures = new ConcurrentBag<string>();
        var played = new ConcurrentBag<(int Stage, int Vehicle)>();
        var threads = Enumerable.Range(0, Workers).Select(_ => new Thread(() => Work(runs, played, failures), 16 << 20)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.True(failures.IsEmpty, string.Join("\n", failures.Order(StringComparer.Ordinal)));
        Assert.Equal(StageTables.StageCount * Vehicles, played.Distinct().Count());
    }

    /// <summary>What is wrong with a run, or null: cleared, and on the first vehicle inside its stage's band.</summary>
    private static string? Judge(int stage, int vehicle, bool cleared, double seconds, double countdown, string line)
    {
        if (!cleared)
        {
            return $"vehicle {vehicle}: {line}";
        }

        if (vehicle != 1)
        {
            return null;
        }

        var (low, high) = Band(stage);
        var share = seconds / countdown;
        return share < low || share > high
            ? string.Create(CultureInfo.InvariantCulture, $"vehicle 1: {line}, outside {low:P0} to {high:P0}")
            : null;
    }

    // The first vehicle's drive feels the clock on a career stage; on a parking stage the drive through town
    // to the car park takes a good part of it before the manoeuvre.
    private static (double Low, double High) Band(int stage) =>
        stage <= StageTables.LastCareerStage ? (0.35, 0.60) : (0.25, 0.50);

    // The longest drives first, so that no worker is left with one at the end.
    private static IEnumerable<(int Stage, int Vehicle)> Runs() =>
        from stage in Enumerable.Range(1, StageTables.StageCount)
        from vehicle in Enumerable.Range(1, Vehicles)
        orderby StageTables.Countdown(stage) descending, stage, vehicle
        select (stage, vehicle);

    private static void Work(ConcurrentQueue<(int Stage, int Vehicle)> runs, ConcurrentBag<(int Stage, int Vehicle)> played, ConcurrentBag<string> failures)
    {
        var context = new IsolatedGameContext();
        try
        {
            var play = context.Method(typeof(IsolatedStageRun), nameof(IsolatedStageRun.Play));
            while (runs.TryDequeue(out var run))
            {
                var (cleared, seconds, countdown, line) = ((bool, double, double, string))play.Invoke(null, [run.Stage, run.Vehicle])!;
                played.Add(run);
                if (Judge(run.Stage, run.Vehicle, cleared, seconds, countdown, line) is { } failure)
                {
                    failures.Add(failure);
                }
            }
        }
        catch (Exception e)
        {
            failures.Add($"a worker stopped: {e.InnerException ?? e}");
        }
        finally
        {
            context.Unload();
        }
    }
}
