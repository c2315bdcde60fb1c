/*
 * Ends a cleared run in two steps: ScoreParking reads the car's pose as the finish is reached, and
 * Conclude runs later, when the complete panel shows, to record the run, save the files and fill
 * the summary.
 */
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Records;

public sealed partial class StageRun
{
    private void Conclude()
    {
        var stage = MenuManager.StageSelection;
        var run = new StageRecord
        {
            Stage = stage,
            BestSeconds = EndSeconds,
            Date = Game.Time.Today,
            Vehicle = MenuManager.TruckSelection,
            Splits = [.. _splits],
            ParkingStars = ParkingStars,
        };
        // Standing must be set before the ghost test and Summary.Show below, which both read it.
        Standing = Book.Take(run);
        RecordsFile.Save(Game, Book);
        // A ghost lost to a damaged file is replaced by the next clear, best or not.
        if (Track is not null && (Standing != RunStanding.NotQuicker || !File.Exists(GhostStore.PathOf(Game.Options.DataDirectory, stage))))
        {
            GhostStore.Save(Game, Track);
        }

        Summary?.Show(this, Book.Of(stage) ?? run);
    }

    private int ScoreParking()
    {
        var car = DrivenCar();
        return Layout?.ParkingSpot is { } spot && car is not null
            ? ParkingScore.Stars(spot, car.Transform.Position, car.Transform.Forward)
            : 0;
    }
}
