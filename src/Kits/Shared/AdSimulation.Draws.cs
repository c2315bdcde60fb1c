/*
 * Draws the simulated network's results. The methods hold _gate because Random is not thread-safe
 * and the forced-outcome queues are also filled by the ForceNext methods.
 */
namespace CheckpointDrive.Kits.Shared;

public sealed partial class AdSimulation
{
    internal LoadOutcome NextLoad()
    {
        lock (_gate)
        {
            // Checked first, so an offline load leaves forced outcomes queued.
            if (IsOffline)
            {
                return LoadOutcome.NetworkError;
            }

            if (_forcedLoads.TryDequeue(out var forced))
            {
                return forced;
            }

            if (_random.NextDouble() < FailureRate)
            {
                return LoadOutcome.InternalError;
            }

            // FillRate applies only after the failure draw: with FailureRate 0.2 and FillRate 0.5,
            // 40% of loads fill.
            return _random.NextDouble() < FillRate ? LoadOutcome.Fill : LoadOutcome.NoFill;
        }
    }

    internal ShowOutcome NextShow()
    {
        lock (_gate)
        {
            return _forcedShows.TryDequeue(out var forced) ? forced : ShowOutcome.Normal;
        }
    }

    internal double NextLoadDelay()
    {
        lock (_gate)
        {
            // The factor runs from 0.8 to just under 1.2.
            return LoadDelaySeconds * (0.8 + (0.4 * _random.NextDouble()));
        }
    }

    internal int NextIndex(int count)
    {
        lock (_gate)
        {
            return _random.Next(count);
        }
    }

    internal long NextPaidValue()
    {
        lock (_gate)
        {
            // The upper bound is exclusive: 59,999 at most.
            return _random.NextInt64(500, 60_000);
        }
    }
}
