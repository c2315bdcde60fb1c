/*
 * Checks how a settings bag turns text into switches: known words are read, other text is refused
 * with a warning, and a missing key gives the default. Each test builds a bag with at most one
 * key, and its warnings are read back from the log. xUnit makes a new instance for every case, so
 * warnings do not carry over.
 */
namespace CheckpointDrive.Engine.Tests.Core;

public sealed class SettingsBagTests
{
    private readonly DeviceLog _log = new() { EchoToConsole = false };

    [Theory]
    [InlineData("true", false, true)]
    [InlineData(" Yes ", false, true)]
    [InlineData("ON", false, true)]
    [InlineData("1", false, true)]
    [InlineData("false", true, false)]
    [InlineData("No", true, false)]
    [InlineData("off", true, false)]
    [InlineData("0", true, false)]
    public void YesAndNoWordsAreRead(string text, bool fallback, bool read)
    {
        var bag = Bag(text);

        // Each row's fallback is the opposite of the expected value, so a word that went unread
        // would show. Case and surrounding spaces do not matter.
        Assert.Equal(read, bag.GetBool("some.switch", fallback));
        Assert.True(bag.TryGetBool("some.switch", out var value));
        Assert.Equal(read, value);
        Assert.Empty(Warnings());
    }

    [Theory]
    [InlineData("disabled", false)]
    [InlineData("disabled", true)]
    [InlineData("enabled", false)]
    [InlineData("", true)]
    [InlineData("tru", false)]
    [InlineData("2", false)]
    public void AnyOtherValueIsRefusedOnceWithAWarningAndTheDefaultKept(string text, bool fallback)
    {
        var bag = Bag(text);

        Assert.Equal(fallback, bag.GetBool("some.switch", fallback));
        Assert.Equal(fallback, bag.GetBool("some.switch", fallback));
        // This is the third read of the same bad value, yet only one warning may be logged.
        Assert.False(bag.TryGetBool("some.switch", out _));
        var warning = Assert.Single(Warnings());
        Assert.Contains($"Setting some.switch = \"{text}\" is not true or false", warning, StringComparison.Ordinal);
        Assert.EndsWith("using " + (fallback ? "true." : "false."), warning, StringComparison.Ordinal);
    }

    [Fact]
    public void ASwitchMayNameWhatARefusedValueMeansApartFromItsDefault()
    {
        var bag = Bag("disabled");

        Assert.False(bag.GetBool("some.switch", fallback: true, whenRefused: false));
        // A missing key is not a refused value, so it takes the fallback of true.
        Assert.True(Bag(null).GetBool("some.switch", fallback: true, whenRefused: false));
    }

    /// <summary>
    /// Null text leaves the key out altogether, whereas an empty string is stored and refused.
    /// </summary>
    private SettingsBag Bag(string? text) =>
        new(text is null ? new Dictionary<string, string>() : new Dictionary<string, string> { ["some.switch"] = text }, _log);

    private List<string> Warnings() => [.. _log.Recent(20).Where(l => l.Level == LogLevel.Warning).Select(l => l.Text)];
}
