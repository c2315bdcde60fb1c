/*
 * Checks when the touch controls show, by feeding one kind of input at a time and reading whether
 * their canvas is enabled. Build creates the game pad canvas with its OnScreenControls inside the
 * scene setup, takes the mode from an optional setting and runs one frame. Tests then step once
 * after each input, since visibility follows in the next frame.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Controls;
using CheckpointDrive.Game.Scenes.World;

namespace CheckpointDrive.Game.Tests.Controls;

[Collection(GameStateCollection.Name)]
public sealed class OnScreenControlsTests
{
    private static (TestGame Test, Canvas Canvas) Build(string? mode = null)
    {
        // Assigned inside the scene callback, which has run by the time the tuple is returned.
        Canvas? canvas = null;
        var settings = mode is null ? [] : new[] { (ControlsSettings.OnScreenSetting, mode) };
        var test = new TestGame(
            g =>
            {
                var pad = GamePadBuilder.Build(g);
                canvas = pad.Canvas;
                var controls = canvas.Object.AddComponent<OnScreenControls>();
                controls.Controls = canvas;
                controls.Mode = ControlsSettings.OnScreenMode(g);
            },
            settings);
        test.Step();
        return (test, canvas!);
    }

    [Fact]
    public void TheyHideWhileKeysOrAPadDriveAndComeBackOnAPointerPress()
    {
        var (test, canvas) = Build();
        // The game arrives in a tuple, so this extra variable is what disposes it when the test
        // ends.
        using var _ = test;
        var input = test.Game.Input;
        Assert.True(canvas.Enabled);

        input.Tap(Key.W);
        test.Step();
        Assert.False(canvas.Enabled);
        // A hidden canvas must also drop out of the label search, so scripts cannot find a button
        // the player cannot see.
        Assert.Null(test.Game.Ui.FindButtonByLabel("GAS"));

        input.TapPointerButton(PointerButton.Left);
        test.Step();
        Assert.True(canvas.Enabled);

        input.Gamepads[0].SetConnected(true);
        input.Gamepads[0].SetAxis(PadAxis.RightTrigger, 1f);
        test.Step();
        Assert.False(canvas.Enabled);
    }

    /// <summary>
    /// The unknown word "sometimes" is logged and then acts like no setting at all: the controls
    /// hide once a key is used.
    /// </summary>
    [Theory]
    [InlineData("always", true)]
    [InlineData("Never", false)]
    [InlineData("sometimes", false)]
    public void TheSettingKeepsThemUpOrDown(string mode, bool shownAfterKeys)
    {
        var (test, canvas) = Build(mode);
        using var _ = test;
        test.Game.Input.Tap(Key.D);
        test.Step();
        Assert.Equal(shownAfterKeys, canvas.Enabled);
        if (mode == "sometimes")
        {
            Assert.Contains(test.Log, l => l.Text.Contains("controls.onScreen 'sometimes'", StringComparison.Ordinal));
        }
    }
}
