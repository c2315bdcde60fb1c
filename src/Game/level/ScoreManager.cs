using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// The cash counter: a cached copy of the stored balance, shown and written back to the store every frame.
/// </summary>
public sealed class ScoreManager : Component
{
    /// <summary>The registered counter; read it through <see cref="Instance"/>.</summary>
    public static ScoreManager? _Insatance;

    private static GameInstance? _lastGame;

    /// <summary>The cached cash balance; other components may change it directly.</summary>
    public int score;

    /// <summary>Shows <see cref="score"/>.</summary>
    public UiText? scoreText;

    private readonly NumberText _shown = new();
    private int _lastWritten;
    private bool _started;

    /// <summary>The registered counter; when none is registered or it has gone, the current scene is searched.</summary>
    public static ScoreManager? Instance
    {
        get
        {
            if (IsMissing(_Insatance) && _lastGame is not null)
            {
                _Insatance = _lastGame.FindComponent<ScoreManager>();
            }

            return _Insatance;
        }
    }

    /// <summary>Adds cash and shows and stores the balance at once.</summary>
    public void AddScore(int newScoreValue)
    {
        TakeOtherWrites();
        score = CashBalance.Add(score, newScoreValue);
        UpdateScore();
    }

    /// <summary>Takes cash away and shows and stores the balance at once.</summary>
    public void MinusScore(int newvalue)
    {
        TakeOtherWrites();
        score = CashBalance.Add(score, -(long)newvalue);
        UpdateScore();
    }

    internal static void ResetSharedState()
    {
        _Insatance = null;
        _lastGame = null;
    }

    /// <inheritdoc />
    protected override void OnCreated() => _lastGame = Game;

    /// <inheritdoc />
    protected override void OnStart()
    {
        score = Game.Preferences.GetInt("HightScore");
        _lastWritten = score;
        _started = true;
    }

    /// <inheritdoc />
    protected override void OnUpdate() => UpdateScore();

    // The store screen and the rewards write the balance straight into the store; what they stored
    // since this counter's last write is taken over, and the counter's own changes go on top of it.
    private void TakeOtherWrites()
    {
        if (!_started)
        {
            return;
        }

        var stored = Game.Preferences.GetInt("HightScore");
        if (stored != _lastWritten)
        {
            score = CashBalance.Add(score, (long)stored - _lastWritten);
            _lastWritten = stored;
        }
    }

    private void UpdateScore()
    {
        TakeOtherWrites();
        if (scoreText is not null)
        {
            scoreText.Text = _shown.Format(score);
        }

        Game.Preferences.SetInt("HightScore", score);
        _lastWritten = score;
        Game.Preferences.Flush();
    }
}
