/*
 * Checks the rating dialog: which wins offer it, when it is built, and what its rate and star
 * buttons do. The dialog is prepared hidden while a suitable stage loads, so a test that needs a
 * stored rating or setting passes it through beforeLoad. Win then drives to the finish and waits
 * for the complete panel, after which the buttons can be clicked.
 */
using CheckpointDrive.Game.Promo;

namespace CheckpointDrive.Game.Tests.Level;

[Collection(GameStateCollection.Name)]
public sealed class RateUsTests
{
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(20, 0, true)]
    [InlineData(8, 1, false)]
    public void WinAtAMultipleOf4_OffersTheDialogUntilRated(int stage, int rated, bool offered)
    {
        // Stages 4 and 20 divide by 4 and offer the dialog, 5 does not, and 8 does but is already
        // rated.
        using var level = new LevelGame(stage, beforeLoad: g => g.Preferences.SetInt("RateUs", rated));
        Win(level);
        Assert.Equal(offered, level.Game.Find("RateUsMenu") is not null);
    }

    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(4, 1, false)]
    [InlineData(5, 0, false)]
    public void TheDialogToOffer_IsBuiltHiddenWhileTheLevelLoads(int stage, int rated, bool built)
    {
        using var level = new LevelGame(stage, beforeLoad: g => g.Preferences.SetInt("RateUs", rated));
        var dialog = level.Game.Find("RateUsMenu");
        Assert.Equal(built, dialog is not null);
        // A missing dialog counts as not active, so the rows without one pass here too.
        Assert.False(dialog?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void RatedDuringTheDrive_TheHiddenDialogIsDroppedAtTheFinish()
    {
        using var level = new LevelGame(12);
        // Stage 12 has already built its dialog at load, so the stored rating must be read again
        // at the finish.
        level.Game.Preferences.SetInt("RateUs", 1);
        Win(level);
        Assert.Null(level.Game.Find("RateUsMenu"));
    }

    [Fact]
    public void RateButton_OpensTheStorePage_StoresRated_RemovesTheDialog()
    {
        using var level = new LevelGame(4, beforeLoad: g => g.Settings.Set(StorePage.PackageSetting, "org.sample.drive"));
        Win(level);
        level.Click("RateUsMenu/Dim/Card/RateButton");
        // The removal is looked for one frame after the click.
        level.Step();
        Assert.Null(level.Game.Find("RateUsMenu"));
        Assert.Equal(1, level.Game.Preferences.GetInt("RateUs"));
        Assert.Equal(["https://" + StorePage.DefaultHost + "/store/apps/details?id=org.sample.drive"], level.Game.App.OpenedUrls);
    }

    [Fact]
    public void StarButton_ShowsItsRating_ThanksAfter600ms_GoneAfter2600msOfRealTime()
    {
        using var level = new LevelGame(8);
        Win(level);
        level.Click("RateUsMenu/Dim/Card/Stars/Star3");
        var listener = level.Game.FindComponent<RateUsListener>()!;
        // Only the chosen star's own object is switched on, so Star3 gives true at index 2 alone.
        Assert.Equal([false, false, true, false, false], listener.stars.Select(s => s!.ActiveSelf));
        Assert.False(listener.anim!.Enabled);
        // Counted from the click, the thanks are hidden at 0.55 s and shown at 0.65 s, and the
        // dialog is there at 2.55 s and gone at 2.65 s. The time scale is 0.1 behind the complete
        // panel, so in game time only about 0.27 s pass; the delays must run on real time.
        level.RunFor(0.55);
        Assert.False(listener._DialoguePanel!.ActiveSelf);
        level.RunFor(0.1);
        Assert.True(listener._DialoguePanel.ActiveSelf);
        Assert.Equal("Thankyou for your feedback !", listener._DialoguePanel.GetComponentInChildren<Engine.UI.UiText>()!.Text);
        level.RunFor(1.9);
        Assert.NotNull(level.Game.Find("RateUsMenu"));
        level.RunFor(0.1);
        Assert.Null(level.Game.Find("RateUsMenu"));
        // Picking a star does not mark the game as rated, unlike the rate button, so a later win
        // can offer the dialog again.
        Assert.Equal(0, level.Game.Preferences.GetInt("RateUs"));
        Assert.Equal(0.1f, level.Game.Time.TimeScale);
    }

    [Fact]
    public void TheStarsBreathe_AsTheirRowScaledWould_WithoutLayingTheUIOutAgain()
    {
        using var level = new LevelGame(4);
        Win(level);
        level.RunFor(2.0);
        var layouts = level.Game.Ui.Layouts;
        level.RunFor(0.2);
        var pulse = level.Game.FindComponent<StarPulse>()!;
        // The stars share one texture, which picks their draws out of the whole list.
        var star = pulse.Object.GetComponentInChildren<Engine.UI.UiImage>()!.Texture!;
        var breathing = Textures(level.Game.Ui.BuildDrawList(), star);
        Assert.Equal(layouts, level.Game.Ui.Layouts);

        var scale = pulse.Object.GetComponentInChildren<Engine.UI.UiWidget>()!.DrawScale;
        // At a scale of exactly 1 the comparison below would hold without proving anything.
        Assert.NotEqual(1f, scale);
        // The pulse is switched off first, or it would write its own scale and offset over the
        // values reset below.
        pulse.Enabled = false;
        foreach (var widget in pulse.Object.GetComponentsInChildren<Engine.UI.UiWidget>(includeInactive: true))
        {
            (widget.DrawScale, widget.DrawOffset) = (1f, System.Numerics.Vector2.Zero);
        }

        // The same scale now goes through the row's transform and a real layout, which gives the
        // reference the cheap drawing must match to 0.01 pixels.
        pulse.Transform.LocalScale = new(scale, scale, 1f);
        var scaled = Textures(level.Game.Ui.BuildDrawList(), star);
        Assert.Equal(5, breathing.Count);
        Assert.Equal(scaled.Count, breathing.Count);
        for (var i = 0; i < scaled.Count; i++)
        {
            Assert.Equal(scaled[i].X, breathing[i].X, 0.01f);
            Assert.Equal(scaled[i].Y, breathing[i].Y, 0.01f);
            Assert.Equal(scaled[i].Width, breathing[i].Width, 0.01f);
        }
    }

    /// <summary>
    /// Collects the rectangles in draw order, so both lists can be compared star by star.
    /// </summary>
    private static List<Engine.UI.PixelRect> Textures(Engine.UI.UiDrawList list, Engine.UI.UiTexture texture)
    {
        var rects = new List<Engine.UI.PixelRect>();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Kind == Engine.UI.UiDrawKind.Texture && list[i].Texture == texture)
            {
                rects.Add(list[i].Rect);
            }
        }

        return rects;
    }

    private static void Win(LevelGame level)
    {
        level.StartLevel();
        level.DriveTo(LevelFixtureWorld.FinishAt);
        // The complete panel opens about 6 s after the finish, so 6.1 s is just enough.
        level.RunFor(6.1);
        Assert.True(level.Shown("LevelCanvas/CompeletPanel"));
    }
}
