using System.Collections;
using System.Globalization;
using CheckpointDrive.Engine.Storage;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Menu;

public sealed partial class MenuManager
{
    /// <summary>Bar step per unlocked stage; fifteen open stages fill a bar to 0.99.</summary>
    public const float BarStepPerStage = 0.066f;

    private static readonly WaitSeconds TwoSeconds = new(2f);
    private static readonly WaitSeconds FourSeconds = new(4f);

    /// <summary>The thirty stage buttons; entry i − 1 is stage i, and a button's second child is its lock overlay.</summary>
    public List<SceneObject> level_btns = [];

    /// <summary>The career progress number, first place.</summary>
    public UiText? levelStageSelecltionText;

    /// <summary>The career progress number, second place.</summary>
    public UiText? levelStageSelecltionText2;

    /// <summary>The career progress number, third place.</summary>
    public UiText? levelStageSelecltionText3;

    /// <summary>The career progress bar.</summary>
    public Slider? levelStageSelecltionSlider;

    /// <summary>The parking progress number, first place.</summary>
    public UiText? parkingStageSelecltionText;

    /// <summary>The parking progress number, second place.</summary>
    public UiText? parkingStageSelecltionText2;

    /// <summary>The parking progress number, third place.</summary>
    public UiText? parkingStageSelecltionText3;

    /// <summary>The parking progress bar.</summary>
    public Slider? parkingStageSelecltionSlider;

    /// <summary>Career bar position, worked out when the menu starts.</summary>
    public float slider_c_value;

    /// <summary>Parking bar position, worked out when the menu starts.</summary>
    public float slider_p_value;

    /// <summary>Chooses stage <paramref name="index"/> (1..30), reports it and starts the driving scene behind an ad.</summary>
    public void LevelSelection(int index)
    {
        StageSelection = index;
        levelNum = index;
        var mode = index <= 15 ? "Career_Level_Selected_" : "Parking_Level_Selected_";
        GameLinks.Report(Game, mode + index.ToString(CultureInfo.InvariantCulture));
        StartRoutine(LevelSelectionAds());
    }

    /// <summary>Opens on the stage list after a next-level step, otherwise on the title panel.</summary>
    public void Active_start_panel()
    {
        if (GameManager.GoToStagePanel == 1)
        {
            StartPanel?.SetActive(false);
            CarSelectPanel?.SetActive(false);
            StageSelectPanel?.SetActive(true);
            TruckSelection = GameManager.SelectedCar;
            GameManager.GoToStagePanel = 0;
            return;
        }

        StartPanel?.SetActive(true);
        CarSelectPanel?.SetActive(false);
        StageSelectPanel?.SetActive(false);
    }

    private void ShowStageLocks()
    {
        for (var i = 1; i <= 30; i++)
        {
            var value = Game.Preferences.GetInt(MenuKeys.Stage(i));
            Game.Log.Info(value.ToString(CultureInfo.InvariantCulture));
            var open = value == 1;
            SetStageButton(i, open);
            if (open && i <= 15)
            {
                slider_c_value = i * BarStepPerStage;
            }
            else if (open)
            {
                slider_p_value = (i - 15) * BarStepPerStage;
            }
        }
    }

    private void SetStageButton(int stage, bool open)
    {
        if (stage > level_btns.Count || level_btns[stage - 1] is not { } button)
        {
            return;
        }

        if (button.GetComponent<Button>() is { } widget)
        {
            widget.Interactable = open;
        }

        var children = button.Transform.Children;
        if (children.Count > 1)
        {
            children[1].Object.SetActive(!open);
        }
    }

    private void CheckLevelSelectionsCompletedLevelsProgress()
    {
        var (career, parkingStage) = SeedStageProgress(Game.Preferences);
        ShowProgress(career, levelStageSelecltionText, levelStageSelecltionText2, levelStageSelecltionText3);
        levelStageSelecltionSlider?.SetValueWithoutNotify(slider_c_value);
        var parking = parkingStage - 15;
        ShowProgress(parking, parkingStageSelecltionText, parkingStageSelecltionText2, parkingStageSelecltionText3);
        parkingStageSelecltionSlider?.SetValueWithoutNotify(slider_p_value);
    }

    /// <summary>
    /// The stored part of the menu's progress check: the last and highest stages of both modes, seeded on
    /// a first run and the highest raised to the last. Returns the highest career and parking stages.
    /// </summary>
    internal static (int Career, int Parking) SeedStageProgress(PreferenceStore prefs)
    {
        if (!prefs.HasKey(MenuKeys.CareerLast))
        {
            prefs.SetInt(MenuKeys.CareerLast, 1);
            prefs.SetInt(MenuKeys.CareerHighest, 1);
        }

        if (!prefs.HasKey(MenuKeys.ParkingLast))
        {
            prefs.SetInt(MenuKeys.ParkingLast, 16);
            prefs.SetInt(MenuKeys.ParkingHighest, 1);
        }

        return (RaiseHighest(prefs, MenuKeys.CareerLast, MenuKeys.CareerHighest), RaiseHighest(prefs, MenuKeys.ParkingLast, MenuKeys.ParkingHighest));
    }

    private static int RaiseHighest(PreferenceStore prefs, string lastKey, string highestKey)
    {
        var last = prefs.GetInt(lastKey);
        if (last >= prefs.GetInt(highestKey))
        {
            prefs.SetInt(highestKey, last);
        }

        return prefs.GetInt(highestKey);
    }

    private static void ShowProgress(int number, UiText? a, UiText? b, UiText? c)
    {
        var text = number.ToString(CultureInfo.InvariantCulture);
        SetText(a, text);
        SetText(b, text);
        SetText(c, text);
    }

    private IEnumerator LevelSelectionAds()
    {
        GameLinks.PauseMusic(Game);
        Ads?.SetLoadingScreen(true);
        yield return TwoSeconds;
        Ads?.ShowInterstitial();
        yield return FourSeconds;
        Ads?.SetLoadingScreen(false);
        GameLinks.LoadScene(Game, "GameScene");
    }

    private IEnumerator BackBtnAds()
    {
        Ads?.SetLoadingScreen(true);
        yield return TwoSeconds;
        Ads?.ShowInterstitial();
        yield return FourSeconds;
        Ads?.SetLoadingScreen(false);
    }
}
