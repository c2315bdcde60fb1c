/*
 * Builds the start, pause, level-complete and failure cards, with their buttons bound to the
 * GameManager. Each method returns the card, while the dimming overlay is the card's parent; Build
 * stores that parent on the manager, so showing or hiding a panel covers both. Button offsets run
 * from the card's bottom edge to the button's centre, so a more negative Y sits higher.
 */
using System.Globalization;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;
using Timer = CheckpointDrive.Game.Level.Timer;

namespace CheckpointDrive.Game.Scenes;

internal static partial class LevelScreens
{
    private static Panel StartPanel(SceneObject canvas, GameManager manager, Timer timer, int stage)
    {
        var card = LevelCards.Overlay(canvas, "StartPanel", new(600, 400), dim: 0.35f);
        // This is also true for free drive, where the stage is below 1, so the texts below must
        // test for that before they look at career.
        var career = stage <= StageTables.LastCareerStage;
        // Parking stages are numbered from 1 again: if the last career stage were 10, stage 12
        // would show as "STAGE 2".
        var number = career ? stage : stage - StageTables.LastCareerStage;
        var title = stage >= 1 ? "STAGE " + number.ToString(CultureInfo.InvariantCulture) : "FREE DRIVE";
        LevelCards.Title(card, title);
        var mode = stage < 1 ? "No countdown, no checkpoints" : career ? "CAREER" : "PARKING";
        LevelCards.Line(card, "Mode", mode, 110, card.Game.Ui.Theme.SmallSize, muted: true);
        var goal = stage < 1 ? "Drive wherever you like"
            : career ? "Pass every checkpoint, then reach the finish" : "Drive into the marked parking spot";
        LevelCards.Line(card, "Goal", goal, 150);
        // Created empty and handed to the countdown, so the timer holds a text on this card as
        // well as the one on the driving screen.
        timer.Timetxt2 = LevelCards.Line(card, "Timetxt2", string.Empty, 196, card.Game.Ui.Theme.HeadingSize);
        timer.Timetxt2.Bold = true;
        timer.Timetxt2.Color = card.Game.Ui.Theme.Accent;
        var start = LevelCards.Button(card, "StartButton", "START", manager.StartGame, new(0, -62), width: 260);
        start.FocusFirst = true;
        start.StandIns = LevelStandIns.Start;
        return card;
    }

    private static Panel PausePanel(SceneObject canvas, GameManager manager)
    {
        var card = LevelCards.Overlay(canvas, "PausePanel", new(480, 420));
        LevelCards.Title(card, "PAUSED");
        // The three centres are 80 apart and each button is 60 high, which leaves gaps of 20. A
        // fourth button above would need a taller card, or it would run into the title.
        var resume = LevelCards.Button(card, "ResumeButton", "RESUME", manager.Resume, new(0, -226), width: 280);
        resume.StandIns = LevelStandIns.Pause;
        resume.FocusFirst = true;
        LevelCards.Button(card, "RestartButton", "RESTART", manager.Restart, new(0, -146), secondary: true, width: 280).StandIns = LevelStandIns.Restart;
        LevelCards.Button(card, "MenuButton", "MENU", manager.BackToMenu, new(0, -66), secondary: true, width: 280);
        return card;
    }

    /// <summary>
    /// LevelRules.AnimateIn later finds the card by its name and gives its buttons slide times from
    /// 0.3 seconds, 0.1 more for each, so an added button joins in by itself.
    /// </summary>
    private static Panel CompeletPanel(SceneObject canvas, GameManager manager)
    {
        var card = LevelCards.Overlay(canvas, "CompeletPanel", new(620, 600));
        LevelCards.Title(card, "LEVEL COMPLETE");
        // The 30 is plain text, not read from the reward rules, so it must be changed by hand
        // along with them.
        LevelCards.Line(card, "Reward", "Cash earned on the way: 30 for each checkpoint and the finish", 120, card.Game.Ui.Theme.SmallSize, muted: true);
        LevelCards.Line(card, "Unlocked", "The next stage is unlocked", 160);
        LevelCards.Button(card, "NextButton", "NEXT", manager.Next, new(0, -146), width: 300).FocusFirst = true;
        // Centres at -110 and 110 with widths of 200 leave a gap of 20 in the middle.
        LevelCards.Button(card, "MenuButton", "MENU", manager.BackToMenu, new(-110, -62), secondary: true, width: 200);
        LevelCards.Button(card, "RateButton", "RATE US", manager.RateUs, new(110, -62), secondary: true, width: 200);
        return card;
    }

    /// <summary>
    /// Both failure buttons carry this reason because LevelRules passes every button under the
    /// panel to the ad placement. A button added to the panel is passed along too, and needs the
    /// reason set as well.
    /// </summary>
    private const string FailLockedReason = "Opens once the ad has run";

    private static Panel FailPanel(SceneObject canvas, GameManager manager)
    {
        var card = LevelCards.Overlay(canvas, "FailPanel", new(520, 420));
        LevelCards.Title(card, "TIME'S UP");
        LevelCards.Line(card, "Reason", "The countdown ran out before the finish", 120, muted: true);
        var restart = LevelCards.Button(card, "RestartButton", "RESTART", manager.Restart, new(0, -140), width: 280);
        restart.StandIns = LevelStandIns.Restart;
        restart.FocusFirst = true;
        restart.LockedReason = FailLockedReason;
        LevelCards.Button(card, "MenuButton", "MENU", manager.BackToMenu, new(0, -62), secondary: true, width: 280).LockedReason = FailLockedReason;
        return card;
    }
}
