/*
 * Drives the vehicle store through its public handlers and checks the preferences, the texts and
 * the objects found by tag. Open switches the menu from the start panel to the store panel and
 * returns the current InventoryManager. Prices are set on the store elements by the tests that
 * depend on exact amounts. Frames are stepped wherever a result appears later than the call, as
 * with messages, closing panels and rating bars.
 */
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class StoreTests
{
    [Fact]
    public void CleanInstallSeedsTheBalanceAndTheOwnershipAndShowsTheFirstElementOwned()
    {
        using var menu = new MenuGame();
        var store = Open(menu);
        var prefs = menu.Game.Preferences;

        Assert.Equal(1000, prefs.GetInt("HightScore"));
        Assert.Equal(1, prefs.GetInt("PlayerLock0"));
        for (var i = 1; i <= 6; i++)
        {
            // The -1 default tells a stored 0 from a missing key, so this proves that the locks
            // were really written.
            Assert.Equal(0, prefs.GetInt("PlayerLock" + i, -1));
        }

        Assert.False(prefs.HasKey("PlayerLock7"));
        Assert.Equal([0, 1, 1, 1, -1], new[] { prefs.GetInt("SelectedPlayer", -9), prefs.GetInt("FirsrtTimePistolPrimary"), prefs.GetInt("PrimaryWeapon0"), prefs.GetInt("PrimaryWeaponIndex"), prefs.GetInt("SecondaryWeaponIndex") });
        for (var i = 1; i < 8; i++)
        {
            Assert.Equal(0, prefs.GetInt("PrimaryWeapon" + i, -1));
        }

        Assert.Equal(1, MenuManager.TruckSelection);
        Assert.False(store.isBuy);
        Assert.Equal(string.Empty, store._PriceText!.Text);
        Assert.Equal("1000", store.TotalCash!.Text);
        Assert.Equal("1000", menu.Menu.scoreText1!.Text);
    }

    /// <summary>
    /// The balance is 1000 in each case. A price of 250.6 leaves 749.4, stored as 749; 1000.5 is
    /// refused although it would round to 1000, because the unrounded price is compared.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0, "Purchased!")]
    [InlineData(250.6f, 749, "Purchased!")]
    [InlineData(1000.5f, 1000, "Not Enough Coins!")]
    public void BuyingComparesTheExactPriceAndStoresTheRoundedBalance(float price, int stored, string message)
    {
        using var menu = new MenuGame(g => g.Preferences.SetInt("HightScore", 1000));
        var store = Open(menu);
        store.StoreElements[3]._Price = price;
        // ShowGun comes after the price is set, so the element is shown and bought at the test's
        // price.
        store.ShowGun(3);

        store.Buy();
        menu.Step();

        Assert.Equal(stored, menu.Game.Preferences.GetInt("HightScore"));
        Assert.Equal(message, Dialogue(store));
        Assert.Equal(stored != 1000, menu.Game.Preferences.GetInt("PlayerLock3") == 1);
        // A purchase closes the store after about a second, while a refusal leaves it open. The
        // message itself is gone by about three seconds in both cases.
        menu.RunFor(1.1);
        Assert.Equal(stored == 1000, menu.Game.FindWithTag("StoreMenu") is not null);
        menu.RunFor(2);
        Assert.False(store._DialoguePanel!.ActiveSelf);
    }

    [Fact]
    public void RewardsAreTruncatedAndAddUp()
    {
        using var menu = new MenuGame(g => g.Preferences.SetInt("HightScore", 1000));
        var store = Open(menu);
        store.StoreElements[2]._Price = 250.6f;
        store.ShowGun(2);
        store.Buy();

        // The store keeps the fraction in memory: 749.4 plus 500 is 1249.4, stored as 1249, and
        // the next reward gives 1749.4. Adding to the stored whole number would lose the .4 that
        // the cash text still shows.
        store.RewardForWatchVideo();
        Assert.Equal(1249, menu.Game.Preferences.GetInt("HightScore"));
        store.RewardForWatchVideo();
        Assert.Equal(1749, menu.Game.Preferences.GetInt("HightScore"));
        Assert.Equal("1749.4", store.TotalCash!.Text);
    }

    [Fact]
    public void BrowsingWrapsAndAnOwnedElementIsOnlySelectedWithoutAMessage()
    {
        using var menu = new MenuGame();
        var store = Open(menu);
        // Going back from element 0 wraps to 7, the last of eight, and going forward returns to 0.
        store.Previous();
        Assert.Equal(7, store.Index);
        Assert.True(store.isBuy);
        store.Next();
        Assert.Equal(0, store.Index);

        store.Buy();
        Assert.Equal(0, menu.Game.Preferences.GetInt("SelectedPlayer", -1));
        Assert.False(store._DialoguePanel!.ActiveSelf);
        // This only opens the offer; the balance must not change until the reward itself is given.
        store.AddCashWatchVideo();
        Assert.Equal("Watch to Get Cash", Dialogue(store));
        Assert.Equal(1000, menu.Game.Preferences.GetInt("HightScore"));
    }

    [Fact]
    public void RatingBarsRestartOnEveryChangeAndReachTheirTargetsHalfASecondLater()
    {
        using var menu = new MenuGame();
        var store = Open(menu);
        store.ShowGun(6);
        // The bars fill over half a second, so a quarter of a second gives half the target. The
        // looser tolerance allows for frame timing; after 0.55 s in all the value must have
        // settled.
        menu.RunFor(0.25);
        Assert.Equal(store.StoreElements[6].Damage * 0.5f, store.damageBar!.FillAmount, 2);
        menu.RunFor(0.3);
        Assert.Equal(store.StoreElements[6].Damage, store.damageBar.FillAmount, 4);
        Assert.Equal(store.StoreElements[6].Range, store.reloadTimeBar!.FillAmount, 4);
    }

    [Fact]
    public void CountedItemsAndTemplatesComeAndGoByTag()
    {
        using var menu = new MenuGame();
        var store = Open(menu);
        store.ShowMedikitPanel();
        store.ShowGrandesPanel();
        store.GiveOneMedikit();
        store.GiveOneGrenade();
        store.GiveOneGrenade();
        Assert.Equal([1, 2], new[] { menu.Game.Preferences.GetInt("TotalMedikits"), menu.Game.Preferences.GetInt("TotalGranades") });
        Assert.Equal("2", store.totalGranadesText!.Text);
        store.HideMedikitPanel();
        store.HideGrandesPanel();
        // Hiding is followed by a frame before the lookup by tag, so that the removal has taken
        // effect.
        menu.Step();
        Assert.Null(menu.Game.FindWithTag("MedikitMenu"));
        Assert.Null(menu.Game.FindWithTag("GranadeMenu"));

        store.Play();
        menu.Step(2);
        Assert.Null(menu.Game.FindWithTag("InventoryMenu"));
        Assert.True(menu.Menu.StageSelectPanel!.ActiveSelf);
        Assert.False(menu.Menu.StorePanel!.ActiveSelf);
    }

    [Fact]
    public void EveryOpeningShowsTheStoredItemCounts()
    {
        using var menu = new MenuGame(g =>
        {
            g.Preferences.SetInt("TotalMedikits", 4);
            g.Preferences.SetInt("TotalGranades", 2);
        });
        var store = Open(menu);
        Assert.Equal(["4", "2"], new[] { store.totalMedikitsText!.Text, store.totalGranadesText!.Text });

        store.GiveOneMedikit();
        store.BackToMenu();
        // Lets the delayed return to the title finish before the store panel is switched on again.
        menu.RunFor(0.5);
        menu.Menu.StartPanel!.SetActive(false);
        menu.Menu.StorePanel!.SetActive(true);
        menu.Step();
        // Each opening makes a new InventoryManager, so the earlier reference is stale and the
        // instance has to be fetched again. The added medikit shows as 5 because it was stored,
        // not just kept by the old instance.
        var reopened = InventoryManager.Instance!;

        Assert.NotSame(store, reopened);
        Assert.Equal(["5", "2"], new[] { reopened.totalMedikitsText!.Text, reopened.totalGranadesText!.Text });
    }

    [Fact]
    public void BackLeavesForTheTitlePanelAfterAThirdOfASecond()
    {
        using var menu = new MenuGame();
        Open(menu).BackToMenu();
        // 0.25 s is short of the third of a second and 0.35 s is past it; the extra frame lets the
        // removal show in the tag lookup.
        menu.RunFor(0.25);
        Assert.NotNull(menu.Game.FindWithTag("InventoryMenu"));
        menu.RunFor(0.1);
        menu.Step();
        Assert.Null(menu.Game.FindWithTag("InventoryMenu"));
        Assert.True(menu.Menu.StartPanel!.ActiveSelf);
        Assert.False(menu.Menu.StorePanel!.ActiveSelf);
    }

    [Fact]
    public void StorePurchaseAndRewardSurviveTheCashCounterAndItsOwnChangesAddUp()
    {
        using var menu = new MenuGame(g => g.Preferences.SetInt("HightScore", 1000));
        var store = Open(menu);
        store.StoreElements[1]._Price = 300f;
        store.ShowGun(1);
        store.Buy();
        menu.Step(3);
        Assert.Equal(700, menu.Game.Preferences.GetInt("HightScore"));

        store.RewardForWatchVideo();
        // The store and the menu's cash counter both change the same balance: 1000 - 300 + 500 +
        // 500 = 1700. A counter that wrote back its own older score would undo the purchase or the
        // first reward.
        menu.Menu.Add_cash_500();
        menu.Step(3);
        Assert.Equal(1700, menu.Game.Preferences.GetInt("HightScore"));
        Assert.Equal(1700, CheckpointDrive.Game.Level.ScoreManager.Instance!.score);
        Assert.Equal("1700", menu.Menu.scoreText1!.Text);
    }

    /// <summary>
    /// The frame must run before Instance is read, as the store is set up by the panel's activation
    /// and that step.
    /// </summary>
    private static InventoryManager Open(MenuGame menu)
    {
        menu.Menu.StartPanel!.SetActive(false);
        menu.Menu.StorePanel!.SetActive(true);
        menu.Step();
        return InventoryManager.Instance!;
    }

    /// <summary>
    /// A hidden panel reads as an empty string, so a message left over from earlier cannot pass for
    /// one on display.
    /// </summary>
    private static string Dialogue(InventoryManager store) =>
        store._DialoguePanel!.ActiveSelf ? store._DialoguePanel.Find("Message")!.GetComponent<CheckpointDrive.Engine.UI.UiText>()!.Text : string.Empty;
}
