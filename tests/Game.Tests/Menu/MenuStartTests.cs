/*
 * Starts the menu from different stored values and checks what it shows, stores and plays.
 * Preferences and static fields are set in the MenuGame callback, since the menu reads them as it
 * starts; most cases then assert straight away on the result of that start. The rest cover
 * quitting, frames without allocations, and texts that follow the balance while the menu runs.
 */
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class MenuStartTests
{
    [Fact]
    public void FirstStartAfterSeedingOpensStagesOneAndSixteenAndStoresTheProgressKeys()
    {
        using var menu = new MenuGame(MenuGame.SeedFirstRun);
        var m = menu.Menu;

        for (var stage = 1; stage <= 30; stage++)
        {
            var button = m.level_btns[stage - 1];
            var open = stage is 1 or 16;
            Assert.Equal(open, button.GetComponent<Button>()!.Interactable);
            // The second child of a stage button is active exactly when the stage is closed.
            Assert.Equal(!open, button.Transform.Children[1].Object.ActiveSelf);
        }

        // Each open stage is worth 0.066 on its mode's bar, and stage 16 counts as the first of
        // the parking bar.
        Assert.Equal(0.066f, m.levelStageSelecltionSlider!.Value, 4);
        Assert.Equal(0.066f, m.parkingStageSelecltionSlider!.Value, 4);
        foreach (var text in new[] { m.levelStageSelecltionText, m.levelStageSelecltionText2, m.levelStageSelecltionText3, m.parkingStageSelecltionText, m.parkingStageSelecltionText2, m.parkingStageSelecltionText3 })
        {
            Assert.Equal("1", text!.Text);
        }

        var prefs = menu.Game.Preferences;
        // The parking keys hold the overall stage number, 16, while the texts above show it as 1
        // within its mode.
        Assert.Equal([1, 1, 16, 16], new[] { prefs.GetInt("levelstageselecltiontext"), prefs.GetInt("levelStageSelectionHighest"), prefs.GetInt("parkingstageselecltiontext"), prefs.GetInt("parkingStageSelectionHighest") });
        Assert.True(menu.Shown("Canvas/StartPanel"));
        Assert.False(menu.Shown("Canvas/StageSelectPanel"));
        Assert.Equal(1, MenuManager.TruckSelection);
        Assert.Equal(1f, menu.Game.Time.TimeScale);
        Assert.Equal(0.7f, menu.Game.Audio.ListenerVolume, 4);
        Assert.True(menu.Music.IsPlaying);
        Assert.Equal(0.7f, menu.Music.Volume, 4);
    }

    /// <summary>
    /// Each text shows the larger of its two stored numbers, with 15 taken off for parking. In the
    /// first row career gives 9 from 4 and 9, and parking gives 22 - 15 = 7 from 22 and 16.
    /// </summary>
    [Theory]
    [InlineData(4, 9, 22, 16, "9", "7")]
    [InlineData(9, 4, 16, 30, "9", "15")]
    [InlineData(3, 7, 30, 22, "7", "15")]
    public void ProgressNumbersShowTheHighestStageClearedAndNeverGoDown(int careerLast, int careerHighest, int parkingLast, int parkingHighest, string career, string parking)
    {
        using var menu = new MenuGame(g =>
        {
            g.Preferences.SetInt("levelstageselecltiontext", careerLast);
            g.Preferences.SetInt("levelStageSelectionHighest", careerHighest);
            g.Preferences.SetInt("parkingstageselecltiontext", parkingLast);
            g.Preferences.SetInt("parkingStageSelectionHighest", parkingHighest);
        });

        Assert.Equal(career, menu.Menu.levelStageSelecltionText!.Text);
        Assert.Equal(parking, menu.Menu.parkingStageSelecltionText3!.Text);
    }

    [Fact]
    public void BarsFollowTheHighestUnlockedStageOfEachMode()
    {
        using var menu = new MenuGame(g =>
        {
            for (var stage = 1; stage <= 7; stage++)
            {
                g.Preferences.SetInt("Stage" + stage, 1);
            }

            // Only a stored 1 opens a stage, so this 2 must leave stage 20 closed and the parking
            // bar at 0. Career has seven open stages: 7 × 0.066 = 0.462.
            g.Preferences.SetInt("Stage20", 2);
        });

        Assert.Equal(0.462f, menu.Menu.levelStageSelecltionSlider!.Value, 4);
        Assert.Equal(0f, menu.Menu.parkingStageSelecltionSlider!.Value);
        Assert.False(menu.Menu.level_btns[19].GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void ComingBackThroughNextOpensTheStageListWithTheVehicleKept()
    {
        using var menu = new MenuGame(g =>
        {
            MenuGame.SeedFirstRun(g);
            // A one-time request: the menu opens the stage list because of it and sets it back to
            // 0, so the next start shows the title again.
            GameManager.GoToStagePanel = 1;
            GameManager.SelectedCar = 3;
        });

        Assert.True(menu.Shown("Canvas/StageSelectPanel"));
        Assert.False(menu.Shown("Canvas/StartPanel"));
        Assert.False(menu.Shown("Canvas/CarSelectPanel"));
        Assert.Equal(3, MenuManager.TruckSelection);
        Assert.Equal(0, GameManager.GoToStagePanel);
    }

    [Fact]
    public void EscapeQuitsAtOnceWithoutTheExitEventWhileTheExitButtonSendsItFirst()
    {
        // The block disposes the first game before the second is built, so each way of quitting is
        // tested on a fresh game and event record.
        using (var menu = new MenuGame(MenuGame.SeedFirstRun))
        {
            menu.Game.Input.Tap(CheckpointDrive.Engine.Input.Key.Escape);
            menu.Step();
            Assert.True(menu.Game.QuitRequested);
            Assert.DoesNotContain("Game_Exited", menu.Events);
        }

        using var second = new MenuGame(MenuGame.SeedFirstRun);
        second.Click("Canvas/StartPanel/Exit");
        Assert.True(second.Game.QuitRequested);
        Assert.Equal("Game_Exited", second.Events[^1]);
    }

    [Fact]
    public void SteadyMenuFramesAllocateNothing()
    {
        using var menu = new MenuGame(MenuGame.SeedFirstRun);
        menu.Menu.ChangeCar(3);
        // Lets the vehicle change settle first, so that only steady frames are measured.
        menu.RunFor(2);
        Assert.Equal(0, CheckpointDrive.Tests.Shared.SteadyState.AllocatedBytes(() => menu.Step(60)));
    }

    [Fact]
    public void CashTextsFollowTheStoredBalanceAndTheSkyTurns()
    {
        using var menu = new MenuGame(g => g.Preferences.SetInt("HightScore", 1234));
        Assert.Equal("1234", menu.Menu.scoreText1!.Text);
        // Written straight to the preferences without telling the menu, so the text can change
        // only if the running menu reads the balance again.
        menu.Game.Preferences.SetInt("HightScore", 99);
        menu.RunFor(1);
        Assert.Equal("99", menu.Menu.scoreText2!.Text);
        Assert.True(menu.Game.Rendering.SkyMaterial!.GetFloat("_Rotation") > 1f);
    }
}
