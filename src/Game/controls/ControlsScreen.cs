using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Controls;

/// <summary>
/// The controls screen at work: it shows each driving action's key and pad button, and after a press
/// on one of them takes the next key (or pad button) as the new binding; Escape or a pointer press
/// gives up. While it listens, the keys reach it alone.
/// </summary>
public sealed partial class ControlsScreen : Component
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] AllButtons = Enum.GetValues<PadButton>();
    private static readonly string[] ModeLabels = ["ON-SCREEN: AUTO", "ON-SCREEN: ALWAYS", "ON-SCREEN: NEVER"];
    private InputAction? _listening;
    private bool _forButton;
    private long _armedFrame;
    private long _releaseFrame = -1;

    /// <summary>The key button of each driving action, in the order of <see cref="PlayerControls.DrivingActions"/>.</summary>
    public List<Button> KeyButtons { get; } = [];

    /// <summary>The pad button of each driving action.</summary>
    public List<Button> PadButtons { get; } = [];

    /// <summary>The line that says what happened, or what to do.</summary>
    public UiText? Message;

    /// <summary>The button that cycles when the on-screen controls show.</summary>
    public Button? OnScreenButton;

    /// <summary>The pad's dead zone, 0..0.5.</summary>
    public Slider? DeadZone;

    /// <summary>The stick's steering sensitivity, 0.5..2.</summary>
    public Slider? Sensitivity;

    /// <summary>Whether the screen waits for a key or a pad button.</summary>
    public bool IsListening => _listening is not null;

    private PlayerControls Controls => PlayerControls.For(Game);

    /// <summary>Waits for the next key of an action (the next pad button with <paramref name="padButton"/>).</summary>
    public void Listen(InputAction action, bool padButton)
    {
        _listening = action;
        _forButton = padButton;
        _armedFrame = Game.Time.FrameCount;
        Game.Ui.KeysCaptured = true;
        Say(padButton ? $"Press a pad button for {PlayerControls.NameOf(action)} (Escape gives up)" : $"Press a key for {PlayerControls.NameOf(action)} (Escape gives up)");
    }

    /// <summary>Puts every control back as a new player has them.</summary>
    public void ResetToDefaults()
    {
        Controls.ResetToDefaults();
        Refresh();
        Say("Every control is back as it was at first");
    }

    /// <summary>Goes on to the next of auto, always and never for the on-screen controls.</summary>
    public void CycleOnScreen()
    {
        var controls = Controls;
        controls.OnScreen = (OnScreenControlsMode)(((int)controls.OnScreen + 1) % ModeLabels.Length);
        controls.Save();
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnEnabled() => Refresh();

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        _listening = null;
        Game.Ui.KeysCaptured = false;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var frame = Game.Time.FrameCount;
        if (_listening is null)
        {
            // The keys stay held for one more frame, so that the Escape that gave up quits nothing.
            if (_releaseFrame >= 0 && frame > _releaseFrame)
            {
                Game.Ui.KeysCaptured = false;
                _releaseFrame = -1;
            }

            return;
        }

        if (frame > _armedFrame)
        {
            Take(Game.Input);
        }
    }
}
