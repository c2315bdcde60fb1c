using System.Numerics;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public class ModalLayerTests
{
    /// <summary>
    /// Inside a 200 x 60 button placed at (0, 0), and outside the dialog, which starts at (400,
    /// 300).
    /// </summary>
    private static readonly Vector2 UnderCorner = new(50, 50);

    /// <summary>
    /// The conditions Arrange can put a button in. Answering has no case there and leaves the
    /// button as built.
    /// </summary>
    public enum Case
    {
        Answering,
        Hidden,
        NotInteractable,
        Covered,
        UnderAModal,
    }

    [Fact]
    public void A_modal_panel_takes_every_press_and_only_its_own_buttons_answer()
    {
        using var ui = new UiFixture();
        var (under, underClicks) = ui.Button(ui.Root, "Under", 0, 0);
        var (own, ownClicks) = ModalPanelWithButton(ui, out var modal);

        // The covered button is tried by pointer, by code and by label. VisibleWidgets still lists
        // it, but as not interactable.
        ui.ClickAt(UnderCorner);
        Assert.False(ui.Ui.Click(under.Object));
        Assert.Null(ui.Ui.FindButtonByLabel("Under"));
        Assert.False(ui.Ui.VisibleWidgets().Find(w => w.Object == under.Object).Interactable);
        ui.ClickAt(own.ScreenRect.Center);
        Assert.Equal((0, 1), (underClicks(), ownClicks()));
        Assert.True(ui.Game.Log.Contains("covered by the modal layer Dialog"));

        // This switches off the whole Dialogs canvas, and a frame runs before the button below is
        // tried again.
        modal.SetActive(false);
        ui.Step();
        ui.ClickAt(UnderCorner);
        Assert.Equal(1, underClicks());
    }

    [Fact]
    public void Keys_pointer_buttons_and_pads_read_as_untouched_below_a_layer_which_reads_them_itself()
    {
        using var ui = new UiFixture();
        var pad = ui.Game.Input.Gamepads[0];
        pad.SetConnected(true);
        var layer = new ModalLayer("Ad", null, ModalLayer.AboveAllCanvases);
        var watcher = ui.Game.CreateObject("Watcher").AddComponent(new Watcher(layer));
        ui.Game.Ui.Modals.Push(layer);

        // Everything is put in before one single step, so the game's view and the layer's view are
        // compared on the same frame.
        ui.Game.Input.Tap(Key.Escape);
        ui.Game.Input.Tap(Key.F3);
        ui.Game.Input.TapPointerButton(PointerButton.Left);
        pad.SetButton(PadButton.Start, true);
        ui.Step();

        Assert.Equal((false, false, false), (watcher.GameSawEscape, watcher.GameSawClick, watcher.GameSawStart));
        // F3 is the exception that passes through the layer, though Escape, tapped with it, does
        // not.
        Assert.True(watcher.GameSawF3);
        Assert.Equal((true, true, true), (watcher.LayerSawEscape, watcher.LayerSawClick, watcher.LayerSawStart));
    }

    [Fact]
    public void The_key_that_takes_a_layer_down_reaches_nothing_below_and_a_key_held_through_it_presses_nothing()
    {
        using var ui = new UiFixture();
        var layer = new ModalLayer("Ad", null, ModalLayer.AboveAllCanvases);
        // If Closer updates before Watcher, the layer is already down when Watcher reads Escape in
        // the same frame; the game must still not see that key.
        ui.Game.CreateObject("Closer").AddComponent(new Closer(layer));
        var watcher = ui.Game.CreateObject("Watcher").AddComponent(new Watcher(layer));
        ui.Game.Ui.Modals.Push(layer);
        // W goes down while the layer is up and is not let go, so it is the key held through the
        // closing.
        ui.Game.Input.SetKey(Key.W, true);
        ui.Step();

        ui.Game.Input.Tap(Key.Escape);
        ui.Step();
        Assert.False(layer.IsUp);
        Assert.False(watcher.GameSawEscape);

        // Watcher overwrites GameSawEscape on each update, so this second frame shows that the key
        // does not turn up late either.
        ui.Step();
        Assert.False(watcher.GameSawEscape);
        // The game may learn that W is down once the layer is gone, but not that it was newly
        // pressed, which would start an action nobody asked for.
        Assert.True(ui.Game.Input.Held(Key.W));
        Assert.False(ui.Game.Input.Pressed(Key.W));
    }

    [Fact]
    public void A_panel_shown_under_a_higher_layer_waits_for_it_to_come_down()
    {
        using var ui = new UiFixture();
        var ad = new ModalLayer("Ad", null, ModalLayer.AboveAllCanvases);
        ui.Game.Ui.Modals.Push(ad);
        var (own, ownClicks) = ModalPanelWithButton(ui, out _);
        ui.Step();
        // The dialog came later, yet the ad stays on top: the height of a layer counts, not the
        // order of arrival.
        Assert.Same(ad, ui.Game.Ui.Modals.Top);

        // This click falls while the ad is up and must be lost. The same click after Pop counts,
        // which makes the total 1 and not 2.
        ui.ClickAt(own.ScreenRect.Center);
        ui.Game.Ui.Modals.Pop(ad);
        ui.Step();
        ui.ClickAt(own.ScreenRect.Center);

        Assert.Equal(1, ownClicks());
    }

    [Theory]
    [InlineData(Case.Answering, 1)]
    [InlineData(Case.Hidden, 0)]
    [InlineData(Case.NotInteractable, 0)]
    [InlineData(Case.Covered, 0)]
    [InlineData(Case.UnderAModal, 0)]
    public void A_stand_in_action_by_key_or_pad_presses_its_button_only_while_the_button_answers(Case state, int expected)
    {
        // Each pass builds its own fixture, so clicks from the key pass cannot leak into the pad
        // pass.
        foreach (var byPad in new[] { false, true })
        {
            using var ui = new UiFixture();
            var (button, clicks) = ui.Button(ui.Root, "Restart", 0, 0);
            button.StandIns = [InputAction.Restart];
            Arrange(ui, button, state);
            ui.Step();

            if (byPad)
            {
                ui.Game.Input.Gamepads[0].SetConnected(true);
                ui.Game.Input.Gamepads[0].SetButton(PadButton.West, true);
            }
            else
            {
                ui.Game.Input.Tap(Key.R);
            }

            // The pad button stays down for both frames, so the expected 1 also shows that holding
            // it does not click again.
            ui.Step(2);
            Assert.Equal(expected, clicks());
            Assert.Equal(state == Case.Answering, ui.Ui.IsAnswering(button));
        }
    }

    [Fact]
    public void One_press_of_an_action_presses_one_button_the_answering_one_drawn_on_top()
    {
        using var ui = new UiFixture();
        var (pause, pauses) = ui.Button(ui.Root, "Pause", 0, 0);
        var panel = UiBuilder.Image(ui.Root, "PausePanel", UiColor.Black);
        var (resume, resumes) = ui.Button(panel.Object, "Resume", 400, 300);
        // Resume and Other do not overlap, so both could answer, while Pause lies under the panel.
        // Other is added last and so drawn on top, which gives it the one press.
        var (other, others) = ui.Button(panel.Object, "Other", 700, 300);
        pause.StandIns = [InputAction.Pause];
        resume.StandIns = [InputAction.Pause];
        other.StandIns = [InputAction.Pause];

        ui.Game.Input.Tap(Key.Escape);
        ui.Step(2);

        Assert.Equal((0, 0, 1), (pauses(), resumes(), others()));
    }

    /// <summary>
    /// Builds a dialog on a canvas above the fixture's and hands out that canvas for hiding. The
    /// dialog starts at (400, 300) and its button at (100, 100) within it, so the button's corner
    /// is at (500, 400) on the default screen.
    /// </summary>
    private static (Button Own, Func<int> Clicks) ModalPanelWithButton(UiFixture ui, out SceneObject modal)
    {
        var canvas = UiBuilder.Canvas(ui.Game, "Dialogs", sortOrder: 5);
        var dialog = UiBuilder.Image(canvas.Object, "Dialog", UiColor.Black);
        dialog.Rect.Place(Vector2.Zero, new(400, 300), new(600, 300));
        dialog.Object.AddComponent<ModalPanel>();
        modal = canvas.Object;
        return ui.Button(dialog.Object, "Own", 100, 100);
    }

    private static void Arrange(UiFixture ui, Button button, Case state)
    {
        switch (state)
        {
            case Case.Hidden:
                button.Object.SetActive(false);
                break;
            case Case.NotInteractable:
                button.Interactable = false;
                break;
            case Case.Covered:
                // Added after the button and so drawn over it. It is never placed, so the case
                // rests on the size an image has by default.
                UiBuilder.Image(ui.Root, "Cover", UiColor.Black);
                break;
            case Case.UnderAModal:
                ModalPanelWithButton(ui, out _);
                break;
        }
    }

    /// <summary>
    /// Records what the game's input and the layer report for the same keys and buttons. The flags
    /// gather over frames with |=, except GameSawEscape, which holds the last frame alone.
    /// </summary>
    private sealed class Watcher(ModalLayer layer) : Component
    {
        public bool GameSawEscape { get; private set; }

        public bool GameSawF3 { get; private set; }

        public bool GameSawClick { get; private set; }

        public bool GameSawStart { get; private set; }

        public bool LayerSawEscape { get; private set; }

        public bool LayerSawClick { get; private set; }

        public bool LayerSawStart { get; private set; }

        protected internal override void OnUpdate()
        {
            var input = Game.Input;
            GameSawEscape = input.Pressed(Key.Escape);
            GameSawF3 |= input.Pressed(Key.F3);
            GameSawClick |= input.Pressed(PointerButton.Left);
            GameSawStart |= input.Gamepads[0].Pressed(PadButton.Start);
            LayerSawEscape |= layer.Pressed(Key.Escape);
            LayerSawClick |= layer.Pressed(PointerButton.Left);
            LayerSawStart |= layer.Pressed(PadButton.Start);
        }
    }

    /// <summary>
    /// Takes its layer down on Escape. It must ask the layer for the key, because Game.Input
    /// reports Escape as untouched while the layer is up.
    /// </summary>
    private sealed class Closer(ModalLayer layer) : Component
    {
        protected internal override void OnUpdate()
        {
            if (layer.Pressed(Key.Escape))
            {
                Game.Ui.Modals.Pop(layer);
            }
        }
    }
}
