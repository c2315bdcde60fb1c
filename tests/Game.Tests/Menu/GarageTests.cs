/*
 * Checks choosing, pricing and buying vehicles in the garage against the stored preferences. The
 * balance is kept under "HightScore" and each purchase under "Car" plus the vehicle number, both
 * seeded before the menu starts where a case needs them. Cases call ChangeCar, Next, Previous or
 * UnlockCars directly, then run a frame where the texts and buttons have to catch up.
 */
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Scenes.Vehicles;

namespace CheckpointDrive.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class GarageTests
{
    [Fact]
    public void BalanceEqualToThePriceShowsRedYetBuysTheVehicleAndLeavesNothing()
    {
        var price = VehicleCatalog.Get(2).Price;
        using var menu = new MenuGame(g => g.Preferences.SetInt("HightScore", price));
        var m = menu.Menu;
        m.ChangeCar(2);
        menu.Step();
        // Red at an exact match shows that the colour needs a balance above the price, while the
        // purchase below accepts an equal one.
        Assert.Equal(MenuManager.Red, m.priceText!.Color);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), m.priceText.Text);
        Assert.Equal("Locked", m.statusText!.Text);
        Assert.True(m.UnlockButton!.ActiveSelf);

        m.UnlockCars();
        menu.Step();

        Assert.Equal(0, menu.Game.Preferences.GetInt("HightScore"));
        Assert.Equal(1, menu.Game.Preferences.GetInt("Car2"));
        Assert.Equal(1, menu.Game.Preferences.GetInt("currentVehicle0"));
        Assert.Equal("UnLocked", m.statusText.Text);
        Assert.True(m.SelectButton!.ActiveSelf);
        Assert.False(m.UnlockButton.ActiveSelf);
    }

    [Fact]
    public void BalanceOneBelowThePriceSendsThePlayerToTheStoreAndStoresNothing()
    {
        // One short of the price is the largest balance that must be refused.
        using var menu = new MenuGame(g => g.Preferences.SetInt("HightScore", VehicleCatalog.Get(3).Price - 1));
        var m = menu.Menu;
        // Opened by hand so that finding it closed after the refused purchase means something.
        m.CarSelectPanel!.SetActive(true);
        m.ChangeCar(3);

        m.UnlockCars();
        menu.Step();

        Assert.False(m.CarSelectPanel.ActiveSelf);
        Assert.True(m.StorePanel!.ActiveSelf);
        Assert.NotNull(menu.Game.FindWithTag("InventoryMenu"));
        Assert.False(menu.Game.Preferences.HasKey("Car3"));
    }

    /// <summary>
    /// The logged number is the resulting selection minus 2. Next from 4 selects 5 and logs 3; at
    /// the ends the selection stays put, so 8 logs 6 and 1 logs -1.
    /// </summary>
    [Theory]
    [InlineData(8, "Next", 8, "Truck selection   6")]
    [InlineData(1, "Previous", 1, "Truck selection   -1")]
    [InlineData(4, "Next", 5, "Truck selection   3")]
    [InlineData(4, "Previous", 3, "Truck selection   1")]
    public void ArrowsStayInsideOneToEightAndShowTheModelOfTheVehicle(int from, string arrow, int to, string logLine)
    {
        using var menu = new MenuGame();
        var m = menu.Menu;
        m.ChangeCar(from);

        (arrow == "Next" ? (Action)m.Next : m.Previous)();

        Assert.Equal(to, MenuManager.TruckSelection);
        Assert.True(menu.Game.Log.Contains(logLine));
        // Exactly one model and one detail panel may be active, so the other seven of each are
        // checked as hidden too.
        for (var v = 1; v <= 8; v++)
        {
            Assert.Equal(v == to, m.Vehicle[v - 1].ActiveSelf);
            Assert.Equal(v == to, m.vehicleDetails[v - 1].ActiveSelf);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void ChangeCarRaisesZeroAndBelowToTheFirstVehicle(int carNum)
    {
        using var menu = new MenuGame();
        menu.Menu.ChangeCar(carNum);
        menu.Step();
        Assert.Equal(1, MenuManager.TruckSelection);
        Assert.True(menu.Menu.Vehicle[0].ActiveSelf);
        // The first vehicle is owned from the start, so it shows no price.
        Assert.Equal(string.Empty, menu.Menu.priceText!.Text);
        Assert.Equal("UnLocked", menu.Menu.statusText!.Text);
    }

    [Fact]
    public void AnUnlockValueOtherThanOneCountsAsLockedAndTheFirstVehicleCannotBeBought()
    {
        using var menu = new MenuGame(g =>
        {
            // Only a stored 1 means bought; a 2 must still read as locked.
            g.Preferences.SetInt("Car5", 2);
            g.Preferences.SetInt("HightScore", 50000);
        });
        menu.Menu.ChangeCar(5);
        menu.Step();
        Assert.Equal("Locked", menu.Menu.statusText!.Text);
        Assert.Equal(MenuManager.Green, menu.Menu.priceText!.Color);

        menu.Menu.ChangeCar(1);
        // The balance would easily cover a purchase, so its staying at 50,000 shows that the first
        // vehicle is never charged for.
        menu.Menu.UnlockCars();
        menu.Step();
        Assert.Equal(50000, menu.Game.Preferences.GetInt("HightScore"));
    }

    [Fact]
    public void WatchVideoAddsFiveHundredThroughTheCashCounter()
    {
        using var menu = new MenuGame(g => g.Preferences.SetInt("HightScore", 20));
        menu.Menu.WatchVIdeo();
        // The reward reaches the stored balance and the text within this frame: 20 + 500 = 520.
        menu.Step();
        Assert.Equal(520, menu.Game.Preferences.GetInt("HightScore"));
        Assert.Equal("520", menu.Menu.scoreText1!.Text);
    }
}
