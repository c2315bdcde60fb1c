/*
 * Checks that the garage and the store agree on ownership although they save it under different
 * keys. The store's PlayerLock keys count from 0 and the garage's Car keys from 1, so vehicle 4 is
 * PlayerLock3 and Car4. The tests seed or buy on one side, then look at the other through
 * MenuManager and InventoryManager.
 */
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Tests.Menu;

/// <summary>The garage and the store sell the same eight vehicles: one purchase owns it in both.</summary>
[Collection(GameStateCollection.Name)]
public sealed class VehicleOwnershipTests
{
    /// <summary>
    /// Only one key is seeded per case: PlayerLock4 must unlock garage vehicle 5, and Car2 must
    /// unlock store element 1.
    /// </summary>
    [Theory]
    [InlineData("PlayerLock4", 5)]
    [InlineData("PlayerLock7", 8)]
    [InlineData("Car2", 2)]
    [InlineData("Car6", 6)]
    public void AVehicleOwnedUnderEitherKeyIsOwnedInBothScreens(string savedKey, int vehicle)
    {
        using var menu = new MenuGame(g =>
        {
            g.Preferences.SetInt("PlayerLock0", 1);
            g.Preferences.SetInt(savedKey, 1);
        });
        menu.Menu.ChangeCar(vehicle);
        menu.Step();
        Assert.Equal("UnLocked", menu.Menu.statusText!.Text);
        Assert.False(menu.Menu.UnlockButton!.ActiveSelf);

        var store = OpenStore(menu);
        store.ShowGun(vehicle - 1);
        Assert.False(store.isBuy);
        Assert.False(store.btnBuy!.ActiveSelf);
        Assert.Equal(string.Empty, store._PriceText!.Text);
    }

    [Fact]
    public void BuyingInTheStoreWritesBothKeysAndTheGarageDoesNotSellItAgain()
    {
        using var menu = new MenuGame(g => g.Preferences.SetInt("HightScore", 100_000));
        var store = OpenStore(menu);
        store.ShowGun(3);
        store.Buy();
        menu.Step();
        // Read after the purchase, so the last check does not depend on the vehicle's price.
        var afterStore = menu.Game.Preferences.GetInt("HightScore");

        Assert.Equal([1, 1], new[] { menu.Game.Preferences.GetInt("PlayerLock3"), menu.Game.Preferences.GetInt("Car4") });
        menu.Menu.ChangeCar(4);
        menu.Step();
        Assert.Equal("UnLocked", menu.Menu.statusText!.Text);
        Assert.True(menu.Menu.SelectButton!.ActiveSelf);
        Assert.Equal(afterStore, menu.Game.Preferences.GetInt("HightScore"));
    }

    [Fact]
    public void BuyingInTheGarageWritesBothKeysAndTheStoreShowsItOwned()
    {
        using var menu = new MenuGame(g => g.Preferences.SetInt("HightScore", 100_000));
        menu.Menu.ChangeCar(7);
        menu.Menu.UnlockCars();
        menu.Step();
        var afterGarage = menu.Game.Preferences.GetInt("HightScore");

        Assert.Equal([1, 1], new[] { menu.Game.Preferences.GetInt("Car7"), menu.Game.Preferences.GetInt("PlayerLock6") });
        var store = OpenStore(menu);
        store.ShowGun(6);
        Assert.False(store.isBuy);
        // Buy on an owned vehicle only selects it: the balance stays and SelectedPlayer becomes 6,
        // the store's index for garage vehicle 7.
        store.Buy();
        menu.Step();
        Assert.Equal(afterGarage, menu.Game.Preferences.GetInt("HightScore"));
        Assert.Equal(6, menu.Game.Preferences.GetInt("SelectedPlayer"));
    }

    /// <summary>
    /// Returns the instance only after a frame with the store panel active, since opening the panel
    /// is what provides it.
    /// </summary>
    private static InventoryManager OpenStore(MenuGame menu)
    {
        menu.Menu.StartPanel!.SetActive(false);
        menu.Menu.StorePanel!.SetActive(true);
        menu.Step();
        return InventoryManager.Instance!;
    }
}
