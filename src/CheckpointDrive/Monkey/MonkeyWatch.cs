using CheckpointDrive.Kits.Ads.Quenta;
using CheckpointDrive.Kits.Ads.Vexel;
using CheckpointDrive.Kits.Analytics;

namespace CheckpointDrive.Monkey;

/// <summary>
/// What random play looks at, as a tester would: the scenes it passes through, the stages started and
/// cleared (as the analytics events tell), the full-screen ads that came up, the exceptions the game logged,
/// and the longest stretch of game time with neither a scene change nor a press that answered.
/// </summary>
internal sealed class MonkeyWatch
{
    /// <summary>The analytics event of a stage's START.</summary>
    public const string StageStartEvent = "GameStartButton";

    /// <summary>The part of the analytics event of a cleared stage ("Career_Level_Clear_3").</summary>
    public const string StageClearEvent = "_Level_Clear_";

    private const double DescribeAfterSeconds = 20;
    private const double DescribeEverySeconds = 5;
    private readonly object _gate = new();
    private readonly SortedSet<string> _scenes = new(StringComparer.Ordinal);
    private GameInstance? _game;
    private double _sessionStart;
    private string? _scene;
    private double _lastProgress;
    private int _eventsSeen;
    private bool _vexelUp;
    private bool _quentaUp;
    private int _exceptions;
    private string? _firstException;

    public IReadOnlyCollection<string> Scenes => _scenes;

    public int Sessions { get; private set; }

    public int StagesStarted { get; private set; }

    public int StagesCleared { get; private set; }

    public int AdsShown { get; private set; }

    public int Presses { get; private set; }

    public double LongestStuckSeconds { get; private set; }

    public string? StuckIn { get; private set; }

    /// <summary>Game seconds since the last scene change or press that answered.</summary>
    public double SecondsWithoutProgress => Now - _lastProgress;

    /// <summary>Game seconds played so far, over every session.</summary>
    public double Now => _sessionStart + (_game?.Time.RealSeconds ?? 0);

    public int Exceptions
    {
        get
        {
            lock (_gate)
            {
                return _exceptions;
            }
        }
    }

    public string? FirstException
    {
        get
        {
            lock (_gate)
            {
                return _firstException;
            }
        }
    }

    /// <summary>Starts watching a new game instance, the player's next session; the clock carries on.</summary>
    public void Watch(GameInstance game)
    {
        _sessionStart = Now;
        _game = game;
        _scene = null;
        _eventsSeen = 0;
        _vexelUp = _quentaUp = false;
        Sessions++;
        _lastProgress = Now;
        game.Log.LineWritten += OnLine;
    }

    /// <summary>Looks at the game after a frame.</summary>
    public void Observe()
    {
        var game = _game!;
        var scene = game.Scenes.Current?.Name;
        if (scene != _scene && scene is not null)
        {
            _scene = scene;
            _scenes.Add(scene);
            Progress();
        }

        CountStages(game);
        CountAds(game);
        var stuck = Now - _lastProgress;
        if (stuck > LongestStuckSeconds)
        {
            // What is on screen is looked at once the stretch is long enough to matter, and again now and then.
            if (StuckIn is null || stuck - LongestStuckSeconds >= DescribeEverySeconds || (stuck >= DescribeAfterSeconds && LongestStuckSeconds < DescribeAfterSeconds))
            {
                StuckIn = Describe(game);
            }

            LongestStuckSeconds = stuck;
        }
    }

    /// <summary>A press on a visible button answered.</summary>
    public void PressAnswered()
    {
        Presses++;
        Progress();
    }

    /// <summary>An exception came out of the game's frame, which ends the session.</summary>
    public void Escaped(Exception e) => CountException(e.ToString());

    private void Progress() => _lastProgress = Now;

    // The scene, the modal layer that takes the input, and the buttons on screen with whether they answer.
    private string Describe(GameInstance game)
    {
        var buttons = new List<string>();
        foreach (var widget in game.Ui.VisibleWidgets())
        {
            if (widget.Kind == "Button" && buttons.Count < 8)
            {
                var answers = widget.Object.GetComponent<Engine.UI.Button>() is { } b && game.Ui.IsAnswering(b);
                buttons.Add($"{widget.Label ?? widget.Object.Name}{(answers ? string.Empty : " (not answering)")}");
            }
        }

        var modal = game.Ui.Modals.InputOwner is { } layer ? $", modal layer {layer.Name}" : string.Empty;
        return $"{_scene}{modal}, buttons: {(buttons.Count == 0 ? "none" : string.Join(", ", buttons))}";
    }

    private void CountStages(GameInstance game)
    {
        var record = AnalyticsRecord.For(game);
        if (record.Count == _eventsSeen)
        {
            return;
        }

        var entries = record.Snapshot();
        for (var i = _eventsSeen; i < entries.Count; i++)
        {
            if (entries[i].Sink != AnalyticsService.SinkName)
            {
                continue;
            }

            StagesStarted += entries[i].Name == StageStartEvent ? 1 : 0;
            StagesCleared += entries[i].Name.Contains(StageClearEvent, StringComparison.Ordinal) ? 1 : 0;
        }

        _eventsSeen = entries.Count;
    }

    private void CountAds(GameInstance game)
    {
        var vexel = VexelAds.For(game).Screen.FullScreen is not null;
        var quenta = QuentaAds.For(game).Screen.FullScreen is not null;
        AdsShown += (vexel && !_vexelUp ? 1 : 0) + (quenta && !_quentaUp ? 1 : 0);
        _vexelUp = vexel;
        _quentaUp = quenta;
    }

    private void OnLine(LogLine line)
    {
        if (line.Level == LogLevel.Error && line.Text.Contains("Exception", StringComparison.Ordinal))
        {
            CountException(line.Text);
        }
    }

    private void CountException(string text)
    {
        lock (_gate)
        {
            _exceptions++;
            _firstException ??= text.Split('\n')[0].Trim();
        }
    }
}
