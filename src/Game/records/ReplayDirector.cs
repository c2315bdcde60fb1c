using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Kits.Vehicles.Ghosts;

namespace CheckpointDrive.Game.Records;

/// <summary>
/// Plays a recorded run again in the driving scene: the run's vehicle drives its poses on real time, with
/// four cameras, pause, slow motion and fast forward, then hands the screen back as it found it. A replay
/// only shows: it changes no stored value and reports nothing.
/// </summary>
public sealed partial class ReplayDirector : Component
{
    /// <summary>The speeds a replay offers, slowest first.</summary>
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f];

    private GhostPlayer? _player;
    private int _modelOf = -1;

    /// <summary>Builds the replay's model of a garage vehicle under a parent; set by the scene.</summary>
    public Func<SceneObject, int, SceneObject>? BuildModel { get; set; }

    /// <summary>
    /// What a replay hides while it shows, and gives back after it: screens (panels, driving controls) by
    /// resting their canvas, other objects (the ghost) by switching them off.
    /// </summary>
    public IReadOnlyList<SceneObject?> Covered { get; set; } = [];

    /// <summary>The vehicle objects, whose looks are hidden while their run is replayed.</summary>
    public IReadOnlyList<SceneObject?> Cars { get; set; } = [];

    /// <summary>The replay's buttons and texts; shown only during a replay.</summary>
    public ReplayOverlay? Overlay { get; set; }

    /// <summary>Called when the player leaves the replay; null goes back to the screen the replay came from.</summary>
    public Action? Left { get; set; }

    /// <summary>The camera of the replay.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Whether a replay is showing.</summary>
    public bool Active { get; private set; }

    /// <summary>The run shown.</summary>
    public GhostTrack? Track { get; private set; }

    /// <summary>The physics step of the run shown now, with a fraction between steps.</summary>
    public double Cursor { get; private set; }

    /// <summary>How fast the replay runs against real time.</summary>
    public float Speed { get; private set; } = 1f;

    /// <summary>Whether the replay is held.</summary>
    public bool Paused { get; private set; }

    /// <summary>The camera's place.</summary>
    public ReplayView View { get; private set; } = ReplayView.Chase;

    /// <summary>Whether the replay has reached the run's last step.</summary>
    public bool AtEnd => Track is null || Cursor >= Track.Count - 1;

    /// <summary>The replay's vehicle; null before the first replay.</summary>
    public SceneObject? Vehicle => _player?.Object;

    /// <summary>Starts showing a run from its start; false (logged) for a run with nothing in it.</summary>
    public bool Play(GhostTrack? track)
    {
        if (track is not { Count: > 0 })
        {
            Game.Log.Warning("Replay: there is no run to replay");
            return false;
        }

        Track = track;
        Cursor = 0;
        Speed = 1f;
        Paused = false;
        PrepareVehicle(track);
        if (!Active)
        {
            Active = true;
            TakeScreen();
        }

        _player!.ShowAt(0);
        PlaceCamera(snap: true);
        Overlay?.Show(this);
        return true;
    }

    /// <summary>Leaves the replay.</summary>
    public void Back()
    {
        if (!Active)
        {
            return;
        }

        Active = false;
        GiveScreenBack();
        Overlay?.Object.SetActive(false);
        Left?.Invoke();
    }

    /// <summary>Holds the replay, or lets it run again; at the end it starts it over.</summary>
    public void TogglePause()
    {
        if (AtEnd && Track is not null)
        {
            Cursor = 0;
            Paused = false;
        }
        else
        {
            Paused = !Paused;
        }

        Overlay?.Show(this);
    }

    /// <summary>Sets the speed (one of <see cref="Speeds"/>).</summary>
    public void SetSpeed(float speed)
    {
        Speed = Math.Clamp(speed, Speeds[0], Speeds[^1]);
        Overlay?.Show(this);
    }

    /// <summary>Watches from another place.</summary>
    public void SetView(ReplayView view)
    {
        View = view;
        PlaceCamera(snap: true);
        Overlay?.Show(this);
    }

    /// <summary>Moves the replay by real seconds at its speed, as each frame does; a test or tool may call it too.</summary>
    public void Advance(double realSeconds)
    {
        if (!Active || Track is null || Paused)
        {
            return;
        }

        Cursor = Math.Min(Cursor + (realSeconds * Speed / Track.StepSeconds), Track.Count - 1);
        _player!.ShowAt(Cursor);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!Active)
        {
            return;
        }

        WatchKeys();
        Advance(Game.Time.RealDeltaTime);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (Active)
        {
            PlaceCamera(snap: false);
            Overlay?.ShowProgress(this);
        }
    }

    private void WatchKeys()
    {
        var input = Game.Input;
        if (input.Pressed(Engine.Input.Key.Escape))
        {
            Back();
        }
        else if (input.Pressed(Engine.Input.Key.Space))
        {
            TogglePause();
        }
        else if (input.Pressed(Engine.Input.Key.C))
        {
            SetView((ReplayView)(((int)View + 1) % 4));
        }
    }

    private void PrepareVehicle(GhostTrack track)
    {
        if (_player is not null && _modelOf == track.Model)
        {
            _player.Track = track;
            return;
        }

        _player?.Object.Destroy();
        var root = Game.CreateObject("ReplayVehicle");
        BuildModel?.Invoke(root, track.Model);
        _player = root.AddComponent<GhostPlayer>();
        _player.Track = track;
        _modelOf = track.Model;
    }
}
