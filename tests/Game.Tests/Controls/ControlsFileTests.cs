/*
 * Checks how key and pad bindings, the dead zone and the on-screen mode travel between
 * PlayerControls, the game's action map and the controls file. Started makes a game and loads its
 * controls; a shared data directory lets two games in turn act as one game before and after a
 * restart. The other tests feed broken files to the loader and try out the rules for conflicting
 * and reserved keys.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Game.Controls;

namespace CheckpointDrive.Game.Tests.Controls;

[Collection(GameStateCollection.Name)]
public sealed class ControlsFileTests
{
    private static TestGame Started(string? dataDirectory = null)
    {
        var test = new TestGame(dataDirectory: dataDirectory);
        PlayerControls.Load(test.Game);
        return test;
    }

    [Fact]
    public void ARebindingAndThePadSettingsSurviveARestart()
    {
        var folder = Directory.CreateTempSubdirectory("cd-controls-").FullName;
        // The first game is disposed before the second starts, so the folder is the only thing
        // that carries settings over.
        using (var first = Started(folder))
        {
            var controls = PlayerControls.For(first.Game);
            controls.BindKey(InputAction.Restart, Key.F5);
            controls.BindButton(InputAction.Restart, PadButton.RightShoulder);
            first.Game.Input.Actions.DeadZone = 0.3f;
            controls.OnScreen = OnScreenControlsMode.Never;
            controls.Save();
        }

        try
        {
            using var second = Started(folder);
            var actions = second.Game.Input.Actions;
            Assert.Equal(new ActionBinding(Key.F5, Key.None, PadButton.RightShoulder), actions.Binding(InputAction.Restart));
            // Accelerate was not touched, so saving and loading must leave it at its default.
            Assert.Equal(ActionMap.DefaultBinding(InputAction.Accelerate), actions.Binding(InputAction.Accelerate));
            Assert.Equal(0.3f, actions.DeadZone, 3);
            Assert.Equal(OnScreenControlsMode.Never, PlayerControls.For(second.Game).OnScreen);
            // A "Controls:" line would mean that the loader objected to something the game itself
            // had saved.
            Assert.DoesNotContain(second.Log, l => l.Text.StartsWith("Controls:", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("{not json", "cannot be read", InputAction.Restart)]
    [InlineData("[1, 2]", "cannot be read", InputAction.Restart)]
    [InlineData("{\"bindings\": {\"Accelerate\": {\"keys\": [\"Banana\"]}, \"Restart\": {\"keys\": [\"F5\"]}}}", "bindings.Accelerate is not a list", InputAction.Accelerate)]
    [InlineData("{\"bindings\": {\"Accelerate\": {\"keys\": [\"W\"], \"button\": \"Bumper\"}, \"Restart\": {\"keys\": [\"F5\"]}}}", "bindings.Accelerate is not a list", InputAction.Accelerate)]
    [InlineData("{\"bindings\": {\"Restart\": {\"keys\": [\"W\"]}}}", "bindings.Restart uses a key or button of Accelerate", InputAction.Restart)]
    [InlineData("{\"bindings\": {\"Confirm\": {\"keys\": [\"F5\"]}, \"Restart\": {\"keys\": [\"F5\"]}}}", "bindings.Confirm is not a driving action", InputAction.Confirm)]
    [InlineData("{\"deadZone\": 7, \"bindings\": {\"Restart\": {\"keys\": [\"F5\"]}}}", "deadZone '7' is not a number", InputAction.Accelerate)]
    public void ABadFileOrABadPartGivesTheDefaultsForWhatIsWrongWithALogLine(string content, string logged, InputAction keepsDefault)
    {
        // The file is written before Load runs, so Load meets the bad content as it would at a
        // start. Each row gives the content, a piece of the expected log line and an action that
        // must keep its default.
        using var test = new TestGame();
        File.WriteAllText(ControlsFile.PathFor(test.Game), content);
        PlayerControls.Load(test.Game);
        var actions = test.Game.Input.Actions;

        Assert.Contains(test.Log, l => l.Text.Contains(logged, StringComparison.Ordinal) && l.Text.Contains("controls.json", StringComparison.Ordinal));
        Assert.Equal(ActionMap.DefaultBinding(keepsDefault), actions.Binding(keepsDefault));
        // Rows with a readable file and a valid F5 for Restart must still apply it: a dead zone of
        // 7 is refused, yet Restart becomes F5. Unreadable files and the row whose fault is
        // Restart itself are left out.
        if (!logged.Contains("cannot be read", StringComparison.Ordinal) && keepsDefault != InputAction.Restart)
        {
            Assert.Equal(Key.F5, actions.Binding(InputAction.Restart).Key);
        }

        // Loading must not rewrite a faulty file, so the player's text stays there to be
        // corrected.
        Assert.Equal(content, File.ReadAllText(ControlsFile.PathFor(test.Game)));
    }

    [Fact]
    public void AKeyInUseIsSwappedAKeptKeyIsRefusedAndResetBringsTheDefaultsBack()
    {
        using var test = Started();
        var controls = PlayerControls.For(test.Game);
        var actions = test.Game.Input.Actions;

        // W belongs to Accelerate, so the two actions trade main keys: Restart gets W and
        // Accelerate gets R. Accelerate's second key, Up, stays, and the returned message names
        // the action that lost the key.
        var swapped = controls.BindKey(InputAction.Restart, Key.W);
        Assert.Equal(new ActionBinding(Key.W, Key.None, PadButton.West), actions.Binding(InputAction.Restart));
        Assert.Equal(Key.R, actions.Binding(InputAction.Accelerate).Key);
        Assert.Equal(Key.Up, actions.Binding(InputAction.Accelerate).AltKey);
        Assert.Contains("moved from Accelerate", swapped, StringComparison.Ordinal);

        // Pad buttons trade in the same way: Camera takes West from Restart, and Restart receives
        // Select, which Camera had.
        controls.BindButton(InputAction.Camera, PadButton.West);
        Assert.Equal(PadButton.Select, actions.Binding(InputAction.Restart).Button);

        // Escape is refused rather than swapped, so Handbrake keeps Space.
        var refused = controls.BindKey(InputAction.Handbrake, Key.Escape);
        Assert.Contains("kept for menus", refused, StringComparison.Ordinal);
        Assert.Equal(Key.Space, actions.Binding(InputAction.Handbrake).Key);

        controls.ResetToDefaults();
        foreach (var action in PlayerControls.DrivingActions)
        {
            Assert.Equal(ActionMap.DefaultBinding(action), actions.Binding(action));
        }
    }
}
