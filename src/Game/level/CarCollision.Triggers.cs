/*
 * Routes each trigger entry by the other object's tag and runs the timed steps that follow.
 * OnEntered picks the case, the chosen method acts at once, and CallAfter then hands over to the
 * next step, so water is a chain of four delayed calls while a checkpoint and the finish have one
 * each. The steps share the marker index n, which moves on only in RevealNextMarker, and
 * _handlerflag, which lets the finish run once. Scene references may be null, as SetActive, Switch
 * and Marker all accept that.
 */
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Promo;

namespace CheckpointDrive.Game.Level;

public sealed partial class CarCollision
{
    private static readonly WaitSeconds SplashOnScreenWait = new(0.4f);
    private static readonly WaitSeconds WipersWait = new(0.1f);
    private static readonly WaitSeconds OneSecond = new(1f);
    /// <summary>
    /// Equals CheckpointFeedback.FlashSeconds, so a passed ring stays visible for its whole flash;
    /// change both together.
    /// </summary>
    private static readonly WaitSeconds MarkerWait = new(0.3f);
    private static readonly WaitSeconds CompleteWait = new(6f);
    private readonly Action _showSplashOnScreen;
    private readonly Action _startWipers;
    private readonly Action _endSplash;
    private readonly Action _endSplashOnScreen;
    private readonly Action _revealNextMarker;
    private readonly Action _completeLevel;

    /// <summary>Keeps one delegate for each timed step, so that no entry makes new ones.</summary>
    public CarCollision()
    {
        _showSplashOnScreen = ShowSplashOnScreen;
        _startWipers = StartWipers;
        _endSplash = EndSplash;
        _endSplashOnScreen = EndSplashOnScreen;
        _revealNextMarker = RevealNextMarker;
        _completeLevel = CompleteLevel;
    }

    private void OnEntered(Collider col)
    {
        switch (col.Object.Tag)
        {
            case "Water":
                EnterWater();
                break;
            case "CP":
                ReachCheckpoint();
                break;
            // When either condition fails the entry matches no case and does nothing, so a vehicle
            // at the wrong heading can still finish later.
            case "Compeletor" when _handlerflag && FacesParkedHeading():
                Finish();
                break;
            case "Terrain":
                SetActive(GroundWheel, true);
                SetActive(WaterWheel, false);
                break;
        }
    }

    // Water and checkpoints come again and again in a drive, and the finish comes mid-drive: their timed steps
    // are delayed calls of kept delegates, which the engine reuses, rather than a new routine for every entry.
    private void EnterWater()
    {
        // Lets OnUpdate turn WheelSplash on at the next press of accelerate.
        CheckWheelSplash = 1;
        SetActive(GroundWheel, false);
        SetActive(WaterWheel, true);
        SetActive(WaterSplash, true);
        // Counted from entry, the screen splash comes at 0.4 s, the wipers at 0.5 s, the end of
        // the vehicle's splash at 1.5 s, and the end of the other two at 2.5 s.
        CallAfter(SplashOnScreenWait, _showSplashOnScreen);
    }

    private void ShowSplashOnScreen()
    {
        SetActive(WaterSplashOnScreen, true);
        CallAfter(WipersWait, _startWipers);
    }

    private void StartWipers()
    {
        SetActive(Wipers, true);
        CallAfter(OneSecond, _endSplash);
    }

    private void EndSplash()
    {
        SetActive(WaterSplash, false);
        CallAfter(OneSecond, _endSplashOnScreen);
    }

    private void EndSplashOnScreen()
    {
        SetActive(WaterSplashOnScreen, false);
        SetActive(Wipers, false);
    }

    private void ReachCheckpoint()
    {
        checkPointSound?.Play();
        AddCash(Payout);
        // Only the collider goes off here: the marker can't pay twice while its ring stays visible
        // for the flash.
        Switch<Engine.Physics.BoxCollider>(Marker(n), false);
        CheckpointReached?.Invoke(Marker(n));
        CallAfter(MarkerWait, _revealNextMarker);
        GameManager.Instance?.Moments.ReachCheckpoint();
    }

    private void RevealNextMarker()
    {
        // Must precede the increment, since n still names the passed marker. With n at 4, CP[4] is
        // hidden and CP[5] gets its sprite and collider; past the end of CP, Marker gives null and
        // nothing is shown.
        SetActive(Marker(n), false);
        n += 1;
        SwitchMarker(Marker(n), true);
        CheckPointCheckLeft -= 1;
        if (MenuManager.StageSelection != 0)
        {
            ShowCheckpointsLeft();
        }
    }

    private void Finish()
    {
        winSound?.Play();
        // Closes the finish case in OnEntered, so the payout and the delayed completion happen
        // once, and makes FinishReached true.
        _handlerflag = false;
        AddCash(Payout);
        SetActive(Marker(n), false);
        SetActive(Arrow, false);
        SetActive(GamePanel, false);
        // From the next OnUpdate the other camera replaces the main one and circles the vehicle.
        rotateCamera = true;
        var body = GetComponent<RigidBody>();
        if (body is not null)
        {
            body.IsKinematic = true;
        }

        SetActive(fireworks, true);
        StageEvents.Report(Game, StageEvents.Clear);
        CallAfter(CompleteWait, _completeLevel);
        GameManager.Instance?.Moments.Finish();
    }

    private void CompleteLevel()
    {
        Game.Audio.ListenerVolume = 0f;
        GameLinks.PauseMusic(Game);
        if (GameManager.Instance is not null)
        {
            GameManager.Instance.CompeletPanel?.SetActive(true);
        }

        CheckRateUs();
        var stage = MenuManager.StageSelection;
        Game.Preferences.SetInt(MenuKeys.Stage(stage + 1), 1);
        // The misspelled keys are the stored names; renaming one would orphan saved values.
        Game.Preferences.SetInt(stage <= StageTables.LastCareerStage ? "levelstageselecltiontext" : "parkingstageselecltiontext", stage);
        Game.Time.TimeScale = 0.1f;
        GameManager.Instance?.Moments.Complete();
    }

    private void CheckRateUs()
    {
        if (rateUsOnce)
        {
            return;
        }

        rateUsOnce = true;
        // A dialog destroyed in the meantime counts as none, so a new one is built below if the
        // offer stands.
        var prepared = PreparedRateUs is { IsDestroyed: false } dialog ? dialog : null;
        PreparedRateUs = null;
        // Stage 8 passes the test and stage 6 doesn't; an unwanted prepared dialog is destroyed
        // rather than left hidden.
        if (!OffersRateUs(Game))
        {
            prepared?.Destroy();
            return;
        }

        if (prepared is not null)
        {
            prepared.SetActive(true);
        }
        else
        {
            Game.Templates.Create(RateUsMenu.TemplatePath);
        }
    }

    /// <summary>Whether finishing the current stage offers the rate-us dialog: every fourth stage, until rated.</summary>
    internal static bool OffersRateUs(GameInstance game) =>
        MenuManager.StageSelection % 4 == 0 && game.Preferences.GetInt("RateUs", 0) == 0;

    /// <summary>
    /// The key holds the spendable cash balance, despite its name.
    /// </summary>
    private void AddCash(int amount) => Game.Preferences.SetInt("HightScore", CashBalance.Add(Game.Preferences.GetInt("HightScore"), amount));
}
