/*
 * Checks that a delayed call behaves like a routine that waits the same time, but without
 * allocating once warmed up. The Clock component schedules calls and notes the frame in which each
 * one lands, and the tests step a game and compare those marks. Marks are kept in the order they
 * happen, so the list shows both timing and sequence.
 */
using System.Collections;

namespace CheckpointDrive.Engine.Tests.Core;

public sealed class DelayedCallTests
{
    private sealed class Clock : Component
    {
        private readonly Action _markCall;
        private readonly Action _chainFirst;
        private readonly Action _chainSecond;

        public Clock()
        {
            // The delegates are built once here and kept, so scheduling a call later creates no
            // new closure.
            _markCall = () => Marks.Add(("call", Game.Time.FrameCount));
            _chainFirst = () =>
            {
                Marks.Add(("first", Game.Time.FrameCount));
                // The field is read when this delegate runs, by which time the constructor has
                // assigned it.
                CallAfter(Wait, _chainSecond!);
            };
            _chainSecond = () => Marks.Add(("second", Game.Time.FrameCount));
        }

        public List<(string What, long Frame)> Marks { get; } = [];

        public WaitSeconds Wait { get; set; } = new(0.5f);

        public IEnumerator RoutineLikeTheCall()
        {
            yield return Wait;
            Marks.Add(("routine", Game.Time.FrameCount));
        }

        public void Call() => CallAfter(Wait, _markCall);

        public void Chain() => CallAfter(Wait, _chainFirst);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f / 60)]
    [InlineData(0.3f)]
    [InlineData(2.5f)]
    public void FiresInTheFrameAndOrderOfARoutineWaitingAsLong(float seconds)
    {
        using var t = new TestGame(_ => { });
        var clock = t.Game.CreateObject("Clock").AddComponent<Clock>();
        clock.Wait = new WaitSeconds(seconds);
        // The routine is started before the call is made, and the marks must keep that order
        // within the shared frame.
        clock.StartRoutine(clock.RoutineLikeTheCall());
        clock.Call();
        t.RunFor(seconds + 0.1);

        Assert.Equal(2, clock.Marks.Count);
        Assert.Equal(("routine", "call"), (clock.Marks[0].What, clock.Marks[1].What));
        Assert.Equal(clock.Marks[0].Frame, clock.Marks[1].Frame);
    }

    [Fact]
    public void ChainedCallsWaitFromTheFrameTheyAreMadeIn()
    {
        using var t = new TestGame(_ => { });
        var clock = t.Game.CreateObject("Clock").AddComponent<Clock>();
        clock.Chain();
        t.RunFor(1.2);

        Assert.Equal(["first", "second"], clock.Marks.Select(m => m.What));
        // The second wait starts in the frame of the first call: 0.5 s at 60 steps a second is 30
        // frames.
        Assert.Equal(30, clock.Marks[1].Frame - clock.Marks[0].Frame);
    }

    [Fact]
    public void DeactivatingTheOwnerDropsItsPendingCalls()
    {
        using var t = new TestGame(_ => { });
        var clock = t.Game.CreateObject("Clock").AddComponent<Clock>();
        clock.Call();
        clock.Object.SetActive(false);
        t.RunFor(1);
        // Switching the owner on again must not revive the dropped call, hence the second run of
        // one second.
        clock.Object.SetActive(true);
        t.RunFor(1);

        Assert.Empty(clock.Marks);
        Assert.Equal(0, t.Game.Routines.Count);
    }

    [Fact]
    public void RepeatedCallsReuseFinishedOnesAndAllocateNothing()
    {
        using var t = new TestGame(_ => { });
        var clock = t.Game.CreateObject("Clock").AddComponent<Clock>();
        // Each round adds four marks, so room is reserved up front to keep list growth out of the
        // measurement.
        clock.Marks.Capacity = 1000;
        CallThreeAndWait(t, clock);

        Assert.Equal(0, SteadyState.AllocatedBytes(() => CallThreeAndWait(t, clock)));
        Assert.Equal(0, t.Game.Routines.Count);
    }

    private static void CallThreeAndWait(TestGame t, Clock clock)
    {
        clock.Call();
        clock.Call();
        clock.Chain();
        // The chain needs two waits of 0.5 s, so 1.1 s lets every call finish and become reusable
        // before the next round.
        t.RunFor(1.1);
    }
}
