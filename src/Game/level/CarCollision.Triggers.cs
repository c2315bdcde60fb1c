using System.Collections;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Promo;

namespace CheckpointDrive.Game.Level;

public sealed partial class CarCollision
{
    private static readonly WaitSeconds SplashOnScreenWait = new(0.4f);
    private static readonly WaitSeconds WipersWait = new(0.1f);
    private static readonly WaitSeconds OneSecond = new(1f);
    private static readonly WaitSeconds MarkerWait = new(0.3f);
    private static readonly WaitSeconds CompleteWait = new(6f);

    private IEnumerator TriggerRoutine(Collider col)
    {
        var tag = col.Object.Tag;
        if (tag == "Water")
        {
            CheckWheelSplash = 1;
            SetActive(GroundWheel, false);
            SetActive(WaterWheel, true);
            SetActive(WaterSplash, true);
            yield return SplashOnScreenWait;
            SetActive(WaterSplashOnScreen, true);
            yield return WipersWait;
            SetActive(Wipers, true);
            yield return OneSecond;
            SetActive(WaterSplash, false);
            yield return OneSecond;
            SetActive(WaterSplashOnScreen, false);
            SetActive(Wipers, false);
        }

        if (tag == "CP")
        {
            checkPointSound?.Play();
            AddCash(30);
            Switch<Engine.Physics.BoxCollider>(Marker(n), false);
            yield return MarkerWait;
            SetActive(Marker(n), false);
            n += 1;
            SwitchMarker(Marker(n), true);
            CheckPointCheckLeft -= 1;
            if (MenuManager.StageSelection != 0)
            {
                ShowCheckpointsLeft();
            }
        }

        if (tag == "Compeletor" && _handlerflag)
        {
            yield return Finish();
        }

        if (tag == "Terrain")
        {
            SetActive(GroundWheel, true);
            SetActive(WaterWheel, false);
        }
    }

    private IEnumerator Finish()
    {
        winSound?.Play();
        _handlerflag = false;
        AddCash(30);
        SetActive(Marker(n), false);
        SetActive(Arrow, false);
        SetActive(GamePanel, false);
        rotateCamera = true;
        var body = GetComponent<RigidBody>();
        if (body is not null)
        {
            body.IsKinematic = true;
        }

        SetActive(fireworks, true);
        StageEvents.Report(Game, "Level_Clear_");
        yield return CompleteWait;
        CompleteLevel();
    }

    private void CompleteLevel()
    {
        Game.Audio.ListenerVolume = 0f;
        LevelLinks.PauseMusic(Game);
        if (GameManager.Instance is not null)
        {
            GameManager.Instance.CompeletPanel?.SetActive(true);
        }

        CheckRateUs();
        var stage = MenuManager.StageSelection;
        Game.Preferences.SetInt("Stage" + (stage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        Game.Preferences.SetInt(stage <= StageTables.LastCareerStage ? "levelstageselecltiontext" : "parkingstageselecltiontext", stage);
        Game.Time.TimeScale = 0.1f;
    }

    private void CheckRateUs()
    {
        if (rateUsOnce)
        {
            return;
        }

        rateUsOnce = true;
        var prepared = PreparedRateUs is { IsDestroyed: false } dialog ? dialog : null;
        PreparedRateUs = null;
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

    private void AddCash(int amount) => Game.Preferences.SetInt("HightScore", Game.Preferences.GetInt("HightScore") + amount);
}
