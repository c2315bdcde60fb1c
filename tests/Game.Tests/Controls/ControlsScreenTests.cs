/*
 * Drives the controls panel through simulated keys, clicks and pad buttons, and reads the result
 * from button labels, the action map and the saved file. Screen loads the bindings, builds the
 * panel on a fresh canvas and runs two frames before a test touches it. Label then looks up a
 * button on the panel's card by name.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Controls;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Scenes.Menu;

namespace CheckpointDrive.Game.Tests.Controls;

[Collection(GameStateCollection.Name)]
public sealed class ControlsScreenTests
{
    private static TestGame Screen()
    {
        var test = new TestGame(g =>
        {
            PlayerControls.Load(g);
            var canvas = UiBuilder.Canvas(g, "Canvas").Object;
            ControlsBuilder.Build(canvas, canvas.AddComponent<PanelManager>());
        });
        test.Step(2);
        return test;
    }

    /// <summary>
    /// A wrong name fails here with a null reference instead of returning an empty label.
    /// </summary>
    private static string Label(TestGame test, string name) =>
        test.Game.Find("Canvas/ControlsPanel/Card/" + name)!.GetComponent<Button>()!.LabelText!;

    [Fact]
    public void EnterOnAnActionThenANewKeyRebindsItOnScreenAndInTheFile()
    {
        using var test = Screen();
        Assert.Equal("W / Up", Label(test, "AccelerateKey"));
        // No click comes first: the Accelerate key button already has the focus, so Enter starts
        // the wait and K is taken as the new key.
        test.Press(Key.Enter);
        test.Press(Key.K);
        test.Step();

        Assert.Equal("K", Label(test, "AccelerateKey"));
        Assert.Equal(Key.K, test.Game.Input.Actions.Binding(InputAction.Accelerate).Key);
        Assert.Contains("\"K\"", File.ReadAllText(ControlsFile.PathFor(test.Game)), StringComparison.Ordinal);
        // Focus must stay on the same button, so keyboard use can go on from there.
        Assert.Equal("AccelerateKey", test.Game.Ui.FocusedWidget?.Object.Name);
    }

    [Fact]
    public void EscapeGivesUpTheWaitAndAPadButtonRebindsThePadColumn()
    {
        using var test = Screen();
        test.Press(Key.Enter);
        // While the panel waits, keys are captured, so Escape ends the wait instead of being
        // bound.
        Assert.True(test.Game.Ui.KeysCaptured);
        test.Press(Key.Escape);
        test.Step(2);
        Assert.False(test.Game.Ui.KeysCaptured);
        Assert.Equal(ActionMap.DefaultBinding(InputAction.Accelerate), test.Game.Input.Actions.Binding(InputAction.Accelerate));

        test.Click("Canvas/ControlsPanel/Card/RestartPad");
        var pad = test.Game.Input.Gamepads[0];
        // The pad is connected and stepped before the press, so the button goes down on a pad the
        // game already knows.
        pad.SetConnected(true);
        test.Step();
        pad.SetButton(PadButton.RightShoulder, true);
        test.Step();
        pad.SetButton(PadButton.RightShoulder, false);
        test.Step();
        Assert.Equal("RightShoulder", Label(test, "RestartPad"));
    }
}
