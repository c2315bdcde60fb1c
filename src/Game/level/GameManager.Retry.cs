namespace CheckpointDrive.Game.Level;

public sealed partial class GameManager
{
    private int _cashAtStart;

    /// <summary>
    /// The stage again from its start, at once: the cash earned on the way is taken back and the scene is
    /// built afresh at the end of this frame, with no loading screen, wait or ad on the way, so that what
    /// follows is exactly a fresh start of the stage. RESTART on the panels keeps its own way.
    /// </summary>
    public void RetryAtOnce()
    {
        Game.Log.Info($"Level: retry of stage {Menu.MenuManager.StageSelection} at once");
        Game.Preferences.SetInt("HightScore", _cashAtStart);
        Game.Scenes.LoadAtEndOfFrame("GameScene");
    }

    private void RememberCashAtStart() => _cashAtStart = Game.Preferences.GetInt("HightScore");
}
