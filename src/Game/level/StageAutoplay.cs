using System.Globalization;
using System.Numerics;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Plays the loaded stage through the level rules as a player would: waits for the start panel, presses
/// START, lets the <see cref="LevelAutopilot"/> drive, and waits for the complete panel. It gives up when the
/// fail panel shows or the vehicle stops getting anywhere. Call <see cref="BeforeFrame"/> before every frame.
/// </summary>
public sealed class StageAutoplay
{
    private const string StartButton = "LevelCanvas/StartPanel/Card/StartButton";
    private const string CompletePanel = "LevelCanvas/CompeletPanel";
    private const string FailPanel = "LevelCanvas/FailPanel";
    private const double StartWithin = 10;
    private const double SettleSeconds = 0.1;
    private const double CompleteWithin = 8;
    private const double StuckSeconds = 25;
    private const float StuckDistance = 2f;

    private readonly GameInstance _game;
    private readonly int _stage;
    private Phase _phase;
    private double _phaseStart;
    private double _startedAt;
    private double _finishedAt;
    private Vector3 _anchor;
    private double _anchorAt;
    private LevelAutopilot? _pilot;
    private double? _shownSince;

    /// <summary>Plays the stage chosen in the menu state (<see cref="MenuManager.StageSelection"/>) in <paramref name="game"/>.</summary>
    public StageAutoplay(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        _stage = MenuManager.StageSelection;
    }

    private enum Phase
    {
        WaitingForStart,
        Driving,
        Completing,
        Done,
    }

    /// <summary>Whether the run is over; <see cref="Result"/> says how it went.</summary>
    public bool Finished => _phase == Phase.Done;

    /// <summary>How the stage went; null until <see cref="Finished"/>.</summary>
    public StageAutoplayResult? Result { get; private set; }

    /// <summary>Game seconds a stage may take at most before the run gives up on it: its countdown and a margin.</summary>
    public double SecondsAllowed => StageTables.Countdown(_stage) + StartWithin + CompleteWithin + 5;

    /// <summary>Looks at the game and acts before the next frame.</summary>
    public void BeforeFrame()
    {
        var now = _game.Time.RealSeconds;
        switch (_phase)
        {
            case Phase.WaitingForStart:
                WaitForStart(now);
                break;
            case Phase.Driving:
                WatchDriving(now);
                break;
            case Phase.Completing:
                WaitForComplete(now);
                break;
            case Phase.Done:
                break;
        }
    }

    private void WaitForStart(double now)
    {
        var button = _game.Find(StartButton);
        if (button is not { ActiveInHierarchy: true })
        {
            _shownSince = null;
        }
        else if (_shownSince is null)
        {
            _shownSince = now;
        }
        else if (now - _shownSince >= SettleSeconds && _game.Ui.Click(button))
        {
            _pilot = _game.FindComponent<LevelAutopilot>();
            if (_pilot is null || !_pilot.Engage())
            {
                End(now, "the scene has no autopilot, vehicle or route for this stage");
                return;
            }

            _startedAt = _game.Time.GameSeconds;
            Enter(Phase.Driving, now);
            Anchor(now);
        }
        else if (now - _phaseStart > StartWithin)
        {
            End(now, "the start panel never showed");
        }
    }

    private void WatchDriving(double now)
    {
        var vehicle = _pilot?.Pilot?.Vehicle;
        var rules = vehicle?.GetComponent<CarCollision>();
        if (vehicle is null || rules is null)
        {
            End(now, "the autopilot lost its vehicle");
        }
        else if (rules.FinishReached)
        {
            _finishedAt = _game.Time.GameSeconds;
            Enter(Phase.Completing, now);
        }
        else if (_game.Find(FailPanel) is { ActiveInHierarchy: true })
        {
            End(now, _game.FindComponent<Timer>() is { SecondsLeft: > 0 } ? "the level failed" : "time ran out");
        }
        else if (Vector3.Distance(vehicle.Transform.Position, _anchor) > StuckDistance)
        {
            Anchor(now);
        }
        else if (now - _anchorAt > StuckSeconds)
        {
            End(now, StuckWhere(rules));
        }
    }

    private void WaitForComplete(double now)
    {
        if (_game.Find(CompletePanel) is { ActiveInHierarchy: true })
        {
            Result = new StageAutoplayResult(_stage, true, _finishedAt - _startedAt, StageTables.Countdown(_stage), null);
            _phase = Phase.Done;
        }
        else if (now - _phaseStart > CompleteWithin)
        {
            End(now, "the complete panel never showed after the finish");
        }
    }

    private string StuckWhere(CarCollision rules)
    {
        var total = StageTables.CheckpointsToPass(_stage);
        var passed = Math.Clamp(total - rules.CheckpointsLeft, 0, total);
        return passed < total
            ? string.Create(CultureInfo.InvariantCulture, $"stuck at checkpoint {passed + 1} of {total}")
            : StageTables.ModeOf(_stage) == StageMode.Parking ? "stuck before the parking spot" : "stuck before the finish";
    }

    private void Anchor(double now)
    {
        _anchor = _pilot?.Pilot?.Vehicle?.Transform.Position ?? Vector3.Zero;
        _anchorAt = now;
    }

    private void Enter(Phase phase, double now)
    {
        _phase = phase;
        _phaseStart = now;
    }

    private void End(double now, string reason)
    {
        var seconds = _phase == Phase.WaitingForStart ? 0 : _game.Time.GameSeconds - _startedAt;
        Result = new StageAutoplayResult(_stage, false, seconds, StageTables.Countdown(_stage), reason);
        Enter(Phase.Done, now);
    }
}
