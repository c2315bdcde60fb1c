using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Tools.StageDesign;

namespace CheckpointDrive.Game.Tests.World;

/// <summary>
/// Each drive runs in a game context of its own, so that the shares of the stages (the nested classes) run
/// side by side with each other and with the other tests.
/// </summary>
public abstract class StageAutoplayTests
{
    public static TheoryData<int, int> Runs()
    {
        var runs = new TheoryData<int, int>();
        for (var stage = 1; stage <= 30; stage++)
        {
            runs.Add(stage, 1);
        }

        int[][] others = [[2, 4], [3, 9], [4, 13], [5, 17], [6, 22], [7, 26], [8, 29], [8, 12], [7, 30]];
        foreach (var pair in others)
        {
            runs.Add(pair[1], pair[0]);
        }

        return runs;
    }

    [Theory]
    [StageShareData(nameof(Runs))]
    public void The_autopilot_plays_the_stage_through_the_level_rules_to_its_complete_panel(int stage, int vehicle) =>
        IsolatedGames.Run(typeof(StageAutoplayTests), nameof(PlayToTheCompletePanel), stage, vehicle);

    public static void PlayToTheCompletePanel(int stage, int vehicle)
    {
        using var test = new TestGame(settings: [("analytics.writeFiles", "false")]);
        var game = test.Game;

        var result = Play(test, stage, vehicle);

        Assert.True(result.Cleared, $"vehicle {vehicle}: {result}");
        Assert.True(result.Seconds <= result.Countdown * 0.75, $"vehicle {vehicle}: {result}");
        var checkpoints = StageTables.CheckpointsToPass(stage);
        Assert.Equal(stage <= StageTables.LastCareerStage ? 3 + (stage - 1) / 5 : 1, checkpoints);
        Assert.Equal((30 * checkpoints) + 30, game.Preferences.GetInt("HightScore"));
        Assert.Equal("0", game.Find("LevelCanvas/GamePanel/CheckpointChip/CheckPointLeftText")!.GetComponent<Engine.UI.UiText>()!.Text);
        Assert.Equal(1, game.Preferences.GetInt("Stage" + (stage + 1)));
        var progress = stage <= StageTables.LastCareerStage ? "levelstageselecltiontext" : "parkingstageselecltiontext";
        Assert.Equal(stage, game.Preferences.GetInt(progress));
        if (vehicle == 1 && stage <= StageTables.LastCareerStage)
        {
            // The first vehicle's drive feels the clock, more so on the later stages.
            Assert.InRange(result.ShareOfCountdown, 0.35, 0.60);
        }

        if (vehicle == 1 && stage > StageTables.LastCareerStage)
        {
            // The drive through town to the car park takes a good part of the clock before the manoeuvre.
            Assert.InRange(result.ShareOfCountdown, 0.25, 0.50);
        }

        if (vehicle == 1)
        {
            // The medal times are set from this drive: a stage that changed needs them set again.
            var medalsFrom = StageDesigner.AutopilotSeconds[stage - 1];
            Assert.True(
                Math.Abs(result.Seconds - medalsFrom) < 0.5,
                $"the autopilot now takes {result.Seconds:F1} s, the medal times are set from {medalsFrom} s: put the new time in StageDesigner.AutopilotSeconds (tools/StageDesigner) and write the stage files again with dotnet run --project tools/StageDesigner");
        }
    }

    private static StageAutoplayResult Play(TestGame test, int stage, int vehicle)
    {
        GameScenes.Register(test.Game);
        StageLaunch.Choose(test.Game, stage, vehicle);
        test.Game.Scenes.LoadNow(GameScenes.Driving);
        var autoplay = new StageAutoplay(test.Game);
        test.BeforeEachFrame = autoplay.BeforeFrame;
        test.RunUntil(() => autoplay.Finished, autoplay.SecondsAllowed);
        return autoplay.Result!;
    }

    [StageShare(1, 10)]
    public sealed class Stages1To10 : StageAutoplayTests;

    [StageShare(11, 20)]
    public sealed class Stages11To20 : StageAutoplayTests;

    [StageShare(21, 30)]
    public sealed class Stages21To30 : StageAutoplayTests;
}
