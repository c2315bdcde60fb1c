/*
 * Checks the one-line console summary of an autoplay result and its share of the countdown, which
 * the text rounds to a whole percent: 113.6 s of 300 s is 37.9 %, printed as 38 %.
 */
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.Level;

public sealed class StageAutoplayResultTests
{
    [Theory]
    [InlineData(1, true, 113.6, 300, null, "stage 1: cleared in 113.6 s of 300 s (38 %)")]
    [InlineData(15, true, 390.3, 700, null, "stage 15: cleared in 390.3 s of 700 s (56 %)")]
    [InlineData(16, true, 0.0, 250, null, "stage 16: cleared in 0.0 s of 250 s (0 %)")]
    [InlineData(4, false, 251.0, 250, "the countdown ran out", "stage 4: not cleared: the countdown ran out")]
    public void TheConsoleLineGivesTheShareOfTheCountdownUsed(int stage, bool cleared, double seconds, int countdown, string? reason, string line) =>
        Assert.Equal(line, new StageAutoplayResult(stage, cleared, seconds, countdown, reason).ToString());

    /// <summary>
    /// A countdown of 0 must give a share of exactly 0, not infinity.
    /// </summary>
    [Fact]
    public void AResultWithoutACountdownHasNoShareRatherThanADivisionByZero() =>
        Assert.Equal(0, new StageAutoplayResult(0, false, 12, 0, "no such stage").ShareOfCountdown);
}
