using CheckpointDrive.Engine.Hosting;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Monkey;

/// <summary>
/// A careless player, run before every frame: now and then it presses a visible button that answers (more
/// often one that leads on), taps a key or a pad button the controls are bound to, looks away from the
/// window and back, or resizes it; while driving it holds the accelerator and steers this way and that.
/// It reaches the game only as a script does, through the UI's buttons and the input, and the window through
/// the host, so that in a window the real window changes size and loses its focus; it draws every choice from
/// its own seeded generator, so a seed repeats its run.
/// </summary>
internal sealed partial class MonkeyPlayer(MonkeyWatch watch, int seed, GameHost host)
{
    /// <summary>Percent of the stages on which the player lets the autopilot drive.</summary>
    private const int AutopilotShare = 40;

    /// <summary>
    /// Game seconds a player watching the autopilot drive keeps their hands off, counted from the last scene change
    /// or answered press: well short of what counts as stuck, so that watching never looks like a stuck game.
    /// </summary>
    private const double WatchingSeconds = 25;

    private static readonly InputAction[] Actions = Enum.GetValues<InputAction>();

    private static readonly (int Width, int Height)[] ScreenSizes =
        [(1280, 720), (1920, 1080), (800, 600), (640, 480), (2560, 1440), (1024, 768), (720, 1280), (1366, 768)];

    private readonly Random _random = new(seed);
    private GameInstance? _game;
    private double _nextActionAt;
    private double _focusBackAt = -1;
    private double _nextSteerAt;
    private Key _throttle = Key.None;
    private Key _steer = Key.None;
    private PadButton? _padDown;
    private LevelAutopilot? _pilotSeen;
    private bool _autopilot;

    /// <summary>Starts playing a new game instance: a connected pad, the window in focus, nothing held.</summary>
    public void Play(GameInstance game)
    {
        _game = game;
        _nextActionAt = watch.Now + 0.5;
        _focusBackAt = -1;
        _throttle = _steer = Key.None;
        _padDown = null;
        host.SetWindowFocus(game, true);
        game.Input.Gamepads[0].SetConnected(true, "Random pad");
    }

    /// <summary>Runs before every frame.</summary>
    public void BeforeFrame()
    {
        var game = _game!;
        var now = watch.Now;
        ReleasePad(game);
        if (_focusBackAt >= 0 && now >= _focusBackAt)
        {
            _focusBackAt = -1;
            host.SetWindowFocus(game, true);
        }

        Drive(game, now);
        if (now >= _nextActionAt)
        {
            _nextActionAt = now + 0.15 + (_random.NextDouble() * 1.2);
            if (!WatchingAutopilot(game) || watch.SecondsWithoutProgress >= WatchingSeconds)
            {
                Act(game, now);
            }
        }
    }

    // While the autopilot drives and nothing covers the road, the player mostly sits back and watches, so that
    // some stages are played to the finish and the complete panel and what follows it get their presses too.
    private bool WatchingAutopilot(GameInstance game) =>
        _autopilot && _pilotSeen is { IsDestroyed: false, Pilot.Arrived: false } && game.Time.TimeScale >= 1f && game.Ui.Modals.InputOwner is null;

    private void Act(GameInstance game, double now)
    {
        var roll = _random.Next(100);
        if (roll < 55)
        {
            if (!PressButton(game))
            {
                // Something covers the screen and no button answers: an impatient player goes back, or taps.
                if (_random.Next(2) == 0)
                {
                    TapKeyOrPad(game, InputAction.Back);
                }
                else
                {
                    TapPointer(game);
                }
            }
        }
        else if (roll < 75)
        {
            TapKey(game);
        }
        else if (roll < 85)
        {
            PressPad(game);
        }
        else if (roll < 88 && _focusBackAt < 0)
        {
            host.SetWindowFocus(game, false);
            _focusBackAt = now + 0.2 + (_random.NextDouble() * 4);
        }
        else if (roll < 91)
        {
            var (width, height) = ScreenSizes[_random.Next(ScreenSizes.Length)];
            host.ResizeWindow(game, width, height);
        }
        else if (roll < 95)
        {
            TapPointer(game);
        }

        // Otherwise the player does nothing for a moment.
    }

    // On the road the player keeps a foot down and the wheel turning, changing their mind every second or two;
    // on some stages it hands the wheel to the autopilot, as a script's "autopilot on" does, to see the finish.
    private void Drive(GameInstance game, double now)
    {
        var driving = game.Scenes.Current?.Name == StageLaunch.DrivingScene && game.Time.TimeScale > 0f;
        if (!driving || UsesAutopilot(game))
        {
            Hold(game, ref _throttle, Key.None);
            Hold(game, ref _steer, Key.None);
            return;
        }

        if (now < _nextSteerAt)
        {
            return;
        }

        _nextSteerAt = now + 0.5 + (_random.NextDouble() * 2);
        var actions = game.Input.Actions;
        var pedal = _random.Next(10) switch
        {
            < 8 => actions.Binding(InputAction.Accelerate).Key,
            8 => actions.Binding(InputAction.BrakeReverse).Key,
            _ => Key.None,
        };
        var wheel = _random.Next(3) switch
        {
            0 => actions.Binding(InputAction.SteerLeft).Key,
            1 => actions.Binding(InputAction.SteerRight).Key,
            _ => Key.None,
        };
        Hold(game, ref _throttle, pedal);
        Hold(game, ref _steer, wheel);
    }

    private bool UsesAutopilot(GameInstance game)
    {
        if (_pilotSeen is null || _pilotSeen.IsDestroyed)
        {
            _pilotSeen = game.FindComponent<LevelAutopilot>();
            _autopilot = _pilotSeen is not null && _random.Next(100) < AutopilotShare;
        }

        if (!_autopilot || _pilotSeen!.Pilot is not null)
        {
            return _autopilot;
        }

        // A stage the autopilot cannot drive is driven by hand.
        _autopilot = _pilotSeen.Engage();
        return _autopilot;
    }

    private static void Hold(GameInstance game, ref Key held, Key next)
    {
        if (held == next)
        {
            return;
        }

        if (held != Key.None)
        {
            game.Input.SetKey(held, down: false);
        }

        held = next;
        if (next != Key.None)
        {
            game.Input.SetKey(next, down: true);
        }
    }

    private void TapKey(GameInstance game) => TapKey(game, RandomAction());

    private void TapKey(GameInstance game, InputAction action)
    {
        var binding = game.Input.Actions.Binding(action);
        var key = _random.Next(2) == 0 || binding.AltKey == Key.None ? binding.Key : binding.AltKey;
        if (key != Key.None)
        {
            game.Input.Tap(key);
        }
    }

    private void TapKeyOrPad(GameInstance game, InputAction action)
    {
        if (_random.Next(2) == 0)
        {
            TapKey(game, action);
        }
        else
        {
            PressPad(game, action);
        }
    }

    private void PressPad(GameInstance game) => PressPad(game, RandomAction());

    private void PressPad(GameInstance game, InputAction action)
    {
        if (game.Input.Actions.Binding(action).Button is { } button)
        {
            game.Input.Gamepads[0].SetButton(button, down: true);
            _padDown = button;
        }
    }

    // A tap of the pointer anywhere on the screen, as a script's drag of no length: down one frame, up the next.
    private void TapPointer(GameInstance game)
    {
        var at = new System.Numerics.Vector2(
            (float)(_random.NextDouble() * game.Input.ScreenWidth),
            (float)(_random.NextDouble() * game.Input.ScreenHeight));
        game.Input.SetPointer(at);
        game.Input.TapPointerButton(PointerButton.Left);
    }

    // A pad button is held for one frame, as a quick press.
    private void ReleasePad(GameInstance game)
    {
        if (_padDown is { } button)
        {
            game.Input.Gamepads[0].SetButton(button, down: false);
            _padDown = null;
        }
    }

    private InputAction RandomAction() => Actions[_random.Next(Actions.Length)];
}
