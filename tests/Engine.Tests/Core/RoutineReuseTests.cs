/*
 * Checks that a finished routine can be handed back to StartRoutine and run again in the same
 * object, without allocating. Ticker is a body that can be rewound with Begin, which must come
 * before each start, while Counting makes ordinary bodies that run once. Reuse is refused for a
 * routine that is still running or belongs to another component.
 */
using System.Collections;
using CheckpointDrive.Tests.Shared;

namespace CheckpointDrive.Engine.Tests.Core;

public sealed class RoutineReuseTests
{
    [Fact]
    public void FinishedRoutine_RunsTheBodyAgainInPlace_WithTheSameTiming_AndAllocatesNothing()
    {
        using var t = new TestGame(_ => { });
        var owner = t.Game.CreateObject("Owner").AddComponent<Holder>();
        var ticker = new Ticker();
        // Two ticks take place in the start and the first step; the second step finds nothing left
        // and ends the routine.
        ticker.Begin(2);
        var routine = owner.StartRoutine(ticker, null);
        t.Step(3);
        Assert.True(routine.IsDone);

        // Failures are counted and asserted afterwards, which keeps the assertions' own
        // allocations out of the measured code.
        var wrongRuns = 0;
        void RunAgain()
        {
            ticker.Begin(2);
            var again = owner.StartRoutine(ticker, routine);
            // The restart must tick at once, just as a first start does.
            var startedAtOnce = ticker.Ticks == 1 && !again.IsDone;
            t.Step();
            var secondTick = ticker.Ticks == 2;
            t.Step(2);
            if (again != routine || !startedAtOnce || !secondTick || !again.IsDone)
            {
                wrongRuns++;
            }
        }

        var allocated = SteadyState.AllocatedBytes(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                RunAgain();
            }
        });

        Assert.Equal(0, wrongRuns);
        Assert.Equal(0, allocated);
        Assert.Equal(0, t.Game.Routines.Count);
    }

    [Fact]
    public void RunningRoutine_OrAnotherComponentsRoutine_IsNotReused()
    {
        using var t = new TestGame(_ => { });
        var owner = t.Game.CreateObject("Owner").AddComponent<Holder>();
        var other = t.Game.CreateObject("Other").AddComponent<Holder>();
        var running = owner.StartRoutine(Counting(5), null);
        // A body of zero frames ends during StartRoutine, so this one is done without a step.
        var finished = other.StartRoutine(Counting(0), null);
        Assert.True(finished.IsDone);

        Assert.NotSame(running, owner.StartRoutine(Counting(5), running));
        Assert.NotSame(finished, owner.StartRoutine(Counting(5), finished));
        // The running routine and the two new ones count; the finished one does not.
        Assert.Equal(3, t.Game.Routines.Count);
    }

    [Fact]
    public void StoppedRoutine_StartedAgainBeforeTheNextStep_IsSteppedOncePerFrame()
    {
        using var t = new TestGame(_ => { });
        var owner = t.Game.CreateObject("Owner").AddComponent<Holder>();
        var ticker = new Ticker();
        ticker.Begin(10);
        var routine = owner.StartRoutine(ticker, null);
        // Stopped and restarted with no step between, the routine could be listed twice if its old
        // entry were still waiting for removal.
        owner.StopRoutine(routine);

        ticker.Begin(10);
        Assert.Same(routine, owner.StartRoutine(ticker, routine));
        t.Step(3);

        // One tick at the start plus one in each of three steps makes four; stepping twice a frame
        // would give seven.
        Assert.Equal(4, ticker.Ticks);
        Assert.Equal(1, t.Game.Routines.Count);
    }

    private static IEnumerator Counting(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }
    }

    private sealed class Holder : Component
    {
    }

    /// <summary>A body that can start over: ticks once a frame, a given number of times.</summary>
    private sealed class Ticker : IEnumerator
    {
        private int _left;

        public int Ticks { get; private set; }

        /// <summary>
        /// Yielding null waits until the next frame.
        /// </summary>
        public object? Current => null;

        public void Begin(int ticks)
        {
            _left = ticks;
            Ticks = 0;
        }

        /// <summary>
        /// With nothing left it keeps returning false until Begin is called again.
        /// </summary>
        public bool MoveNext()
        {
            if (_left == 0)
            {
                return false;
            }

            _left--;
            Ticks++;
            return true;
        }

        public void Reset() => Begin(0);
    }
}
