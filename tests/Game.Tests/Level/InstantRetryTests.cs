/*
 * Checks the keys that start and restart a level. The main test records a freshly built level as
 * lines of text, drives and earns cash in a second level, presses R, and requires the same lines
 * again. The other tests check that R is ignored before the start and after the finish, and that
 * three different keys leave the start panel. Snapshot decides what counts as equal, so state it
 * leaves out is not compared.
 */
using System.Globalization;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Tests.Level;

[Collection(GameStateCollection.Name)]
public sealed class InstantRetryTests
{
    /// <summary>
    /// Everything a player could tell apart: each object's path, whether it shows and where it is (with
    /// its motion), every text on screen, the cash, the checkpoint counter, the clock's scale and the volume.
    /// </summary>
    private static List<string> Snapshot(LevelGame level)
    {
        var lines = new List<string>
        {
            $"cash {level.Cash}",
            $"checkpoint {CarCollision.n}",
            $"time scale {level.Game.Time.TimeScale}",
            $"volume {level.Game.Audio.ListenerVolume}",
            $"stage {MenuManager.StageSelection} vehicle {MenuManager.TruckSelection}",
        };
        var seen = new HashSet<SceneObject>();
        foreach (var component in level.Game.Lifecycle.All)
        {
            // The list holds components, so an object with several comes up repeatedly; the set
            // keeps one line for each object.
            if (component.IsDestroyed || !seen.Add(component.Object))
            {
                continue;
            }

            var o = component.Object;
            // Three decimals and the invariant culture keep tiny float differences and the
            // machine's number format out of the comparison.
            var line = string.Create(CultureInfo.InvariantCulture, $"{o.Path} {o.ActiveInHierarchy} {o.Transform.Position:F3} {o.Transform.Rotation:F3}");
            if (o.GetComponent<RigidBody>() is { } body)
            {
                line += string.Create(CultureInfo.InvariantCulture, $" v{body.Velocity:F3}");
            }

            if (o.GetComponent<UiText>() is { } text)
            {
                line += " '" + text.Text + "'";
            }

            lines.Add(line);
        }

        return lines;
    }

    [Fact]
    public void RWhileDrivingGivesExactlyAFreshStartOfTheStageInOneFrame()
    {
        List<string> fresh;
        // The first level is disposed before the second is built, because the checkpoint counter
        // and the stage selection are static and shared by both. The snapshot is taken before
        // StartLevel, so a retry must lead back to the unstarted state.
        using (var first = new LevelGame(stage: 1, realVehicle: true))
        {
            fresh = Snapshot(first);
        }

        using var level = new LevelGame(stage: 1, realVehicle: true);
        level.StartLevel();
        level.Game.Input.SetKey(Key.W, true);
        level.RunFor(4);
        level.PassCheckpoint(0);
        level.Game.Input.SetKey(Key.W, false);
        // One checkpoint's pay shows that the state really has moved away from the fresh one
        // before R is pressed.
        Assert.Equal(30, level.Cash);

        var scene = level.Game.Scenes.Current;
        level.Game.Input.Tap(Key.R);
        level.Step();
        // A different scene object after a single step proves that the scene was replaced, not
        // reset in place.
        Assert.NotSame(scene, level.Game.Scenes.Current);
        level.Step();

        // The lists are compared in order, so the objects must also be listed in the same sequence
        // as in a fresh level.
        Assert.Equal(fresh, Snapshot(level));
        Assert.False(level.Loading);
        Assert.Equal(0, level.Requests("interstitial requested"));
    }

    [Theory]
    [InlineData("start")]
    [InlineData("finish")]
    public void RDoesNothingBeforeTheStartOrAfterTheFinish(string when)
    {
        using var level = new LevelGame(stage: 1);
        // The "start" case skips this block and presses R while the level is still unstarted.
        if (when == "finish")
        {
            level.StartLevel();
            level.DriveTo(LevelFixtureWorld.FinishAt);
        }

        var scene = level.Game.Scenes.Current;
        level.Game.Input.Tap(Key.R);
        level.Step(3);
        Assert.Same(scene, level.Game.Scenes.Current);
        Assert.False(level.Shown("LevelCanvas/loadingPanel"));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.W)]
    public void TheStartPanelStartsOnEnterSpaceOrTheAccelerator(Key key)
    {
        using var level = new LevelGame(stage: 1);
        level.Game.Input.Tap(key);
        level.Step(2);
        Assert.False(level.Shown("LevelCanvas/StartPanel"));
        Assert.Contains("GameStartButton", level.Events());
    }
}
