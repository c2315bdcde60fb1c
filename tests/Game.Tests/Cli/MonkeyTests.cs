/*
 * Lets random play loose on small scenes and reads its one-line report and exit code.
 * AddFaultyScenes adds scenes that get stuck, throw or quit on purpose, which a test picks with
 * --scene; without it play stays in Tiny. A second Run replaces Output, so a report needed for
 * comparison is kept first.
 */
using CheckpointDrive.Cli;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Tests.Cli;

[Collection(GameStateCollection.Name)]
public sealed class MonkeyTests : IDisposable
{
    private readonly CliRun _run = new() { AlsoConfigure = AddFaultyScenes };

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Random_play_reports_what_it_did_and_the_same_seed_plays_the_same_run()
    {
        var code = _run.Run("--monkey", "3", "--seed", "4");
        var first = _run.Output;

        // Assert.True is used for its message, which shows the report and the errors when the run
        // fails.
        Assert.True(code == ExitCodes.Success, first + _run.Error);
        // At least one answered press is required, and the anchors make the report the entire
        // output.
        Assert.Matches(@"^monkey seed 4: 3\.0 game minutes in 1 session\(s\), 1 scenes visited \(Tiny\), 0 stages started, 0 cleared, 0 ads shown, [1-9]\d* presses answered, 0 exceptions, longest without a scene change or an answered press \d+\.\d s \(in Tiny, buttons: .+\), memory [\d.]+ MB at start, [\d.]+ MB at end\r?\n$", first);
        Assert.Equal(0, _run.Run("--monkey", "3", "--seed", "4"));
        Assert.Equal(WithoutMemory(first), WithoutMemory(_run.Output));
        // Another seed must give another report; otherwise one that ignored the seed would pass
        // the comparison above.
        Assert.Equal(0, _run.Run("--monkey", "3", "--seed", "5"));
        Assert.NotEqual(WithoutMemory(first), WithoutMemory(_run.Output));
    }

    [Theory]
    [InlineData("Stuck", "; STUCK", "longest without a scene change or an answered press 60.0 s (in Stuck, buttons: Wait (not answering))")]
    [InlineData("Throws", "; EXCEPTIONS", "first exception: Button Canvas/Go: a click listener failed: System.InvalidOperationException: broken on purpose")]
    public void Random_play_exits_1_on_a_stuck_game_or_an_exception(string scene, string verdict, string found)
    {
        var code = _run.Run("--monkey", "5", "--scene", scene);

        Assert.Equal(ExitCodes.ScriptFailed, code);
        Assert.Contains(found, _run.Output, StringComparison.Ordinal);
        Assert.EndsWith(verdict, _run.Output.TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_quit_starts_the_game_again_on_the_same_saves()
    {
        var code = _run.Run("--monkey", "2", "--scene", "Quits");

        Assert.True(code == ExitCodes.Success, _run.Output + _run.Error);
        // Accepts 2 to 9 or any number of two digits or more, so a single session fails.
        Assert.Matches(@" in ([2-9]|\d\d+) session\(s\)", _run.Output);
    }

    /// <summary>
    /// Memory use varies even between equal runs, so the report is cut before it. A report without
    /// that part throws.
    /// </summary>
    private static string WithoutMemory(string line) => line[..line.IndexOf(", memory", StringComparison.Ordinal)];

    // A scene whose one button never answers, one whose button throws, one whose button quits the game.
    private static void AddFaultyScenes(GameInstance game)
    {
        game.Scenes.Register("Stuck", g => Button(g, "Wait").Interactable = false);
        game.Scenes.Register("Throws", g => Button(g, "Go").Clicked.Add(() => throw new InvalidOperationException("broken on purpose")));
        game.Scenes.Register("Quits", g =>
        {
            Button(g, "Stay");
            Button(g, "EXIT").Clicked.Add(g.App.Quit);
        });
    }

    private static Button Button(GameInstance game, string label)
    {
        // The second button of a scene joins the canvas made for the first.
        var canvas = game.Find("Canvas") ?? UiBuilder.Canvas(game, "Canvas").Object;
        var button = UiBuilder.Button(canvas, label, label);
        // The count already includes the new button: one child gives 0.2 + 0.3 = 0.5, two give
        // 0.8, so the buttons stand side by side.
        button.Rect.Place(new(0.2f + (0.3f * canvas.Transform.Children.Count), 0.5f), default, new(200, 60));
        return button;
    }
}
