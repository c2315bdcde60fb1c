using System.Globalization;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Menu;

/// <summary>The garage: eight vehicles; vehicle number v (1..8) is shown from list position v − 1 of every list.</summary>
public sealed partial class MenuManager
{
    /// <summary>Price text colour when the balance is more than the price, and the "UnLocked" colour.</summary>
    public static readonly UiColor Green = UiColor.FromHex(0x3BD16F);

    /// <summary>Price text colour when the balance is not more than the price, and the "Locked" colour.</summary>
    public static readonly UiColor Red = UiColor.FromHex(0xF0524A);

    /// <summary>The vehicle models on show; one is visible after a display change.</summary>
    public List<SceneObject> Vehicle = [];

    /// <summary>A details panel per vehicle.</summary>
    public List<SceneObject> vehicleDetails = [];

    /// <summary>A buy button per vehicle.</summary>
    public List<SceneObject> buyButtons = [];

    /// <summary>Price of vehicle v at position v − 1.</summary>
    public List<int> vehiclePrice = [];

    /// <summary>Price of the vehicle on show.</summary>
    public UiText? priceText;

    /// <summary>"Locked" or "UnLocked".</summary>
    public UiText? statusText;

    /// <summary>Shown for an unlocked vehicle.</summary>
    public SceneObject? SelectButton;

    /// <summary>Shown for a locked vehicle.</summary>
    public SceneObject? UnlockButton;

    /// <summary>The not-enough-cash notice.</summary>
    public SceneObject? NotEnough;

    private readonly int currentVehicle = 0;

    /// <summary>Shows the next vehicle (up to vehicle 8).</summary>
    public void Next()
    {
        if (TruckSelection <= 7)
        {
            TruckSelection++;
        }

        ChangeDetails(PositionOf(TruckSelection));
    }

    /// <summary>Shows the previous vehicle (down to vehicle 1).</summary>
    public void Previous()
    {
        SelectButton?.SetActive(true);
        UnlockButton?.SetActive(false);
        if (TruckSelection >= 2)
        {
            TruckSelection--;
        }

        ChangeDetails(PositionOf(TruckSelection));
    }

    /// <summary>Shows vehicle <paramref name="carNum"/>; 0 or below means vehicle 1.</summary>
    public void ChangeCar(int carNum)
    {
        TruckSelection = carNum <= 0 ? 1 : carNum;
        ChangeDetails(PositionOf(TruckSelection));
    }

    /// <summary>Shows the model, details and buy button at list position <paramref name="index"/>.</summary>
    public void ChangeDetails(int index)
    {
        for (var i = 0; i < vehicleDetails.Count; i++)
        {
            vehicleDetails[i].SetActive(false);
            if (i < buyButtons.Count)
            {
                buyButtons[i].SetActive(false);
            }
        }

        foreach (var model in Vehicle)
        {
            model.SetActive(false);
        }

        Game.Log.Error("Truck selection   " + (index - 1).ToString(CultureInfo.InvariantCulture));
        ShowAt(Vehicle, index);
        ShowAt(vehicleDetails, index);
        if (PriceOf(TruckSelection) is { } price)
        {
            SetText(priceText, price.ToString(CultureInfo.InvariantCulture));
        }

        ShowAt(buyButtons, index);
    }

    /// <summary>Buys the vehicle on show with cash, or sends the player to the store when the cash is short.</summary>
    public void UnlockCars()
    {
        var k = TruckSelection;
        if (k < 2 || k > 8 || PriceOf(k) is not { } price)
        {
            return;
        }

        if (GameLinks.Cash(Game) < price)
        {
            CarSelectPanel?.SetActive(false);
            StorePanel?.SetActive(true);
            return;
        }

        NotEnough?.SetActive(false);
        VehicleOwnership.MarkOwned(Game.Preferences, k);
        Game.Preferences.SetInt("currentVehicle" + currentVehicle.ToString(CultureInfo.InvariantCulture), 1);
        GameLinks.AddCash(Game, -price);
    }

    /// <summary>Adds 500 to the balance through the cash counter; nothing without one.</summary>
    public void Add_cash_500()
    {
        if (GameLinks.HasCashCounter(Game))
        {
            GameLinks.AddCash(Game, 500);
        }
    }

    private static int PositionOf(int vehicle) => vehicle - 1;

    private int? PriceOf(int vehicle) =>
        vehicle >= 1 && vehicle <= vehiclePrice.Count ? vehiclePrice[vehicle - 1] : null;

    private void ShowAt(List<SceneObject> list, int index)
    {
        if (index >= 0 && index < list.Count)
        {
            list[index].SetActive(true);
        }
        else
        {
            Game.Log.Warning($"Garage: no entry at position {index} of a list of {list.Count}");
        }
    }

    private void RefreshGarage()
    {
        var k = TruckSelection;
        if (PriceOf(k) is { } price && priceText is not null)
        {
            priceText.Color = Game.Preferences.GetInt(MenuKeys.Cash) > price ? Green : Red;
        }

        if (k == 1)
        {
            ShowStatus(unlocked: true);
            SetText(priceText, string.Empty);
        }
        else if (k >= 2 && k <= 8)
        {
            ShowStatus(VehicleOwnership.IsOwned(Game.Preferences, k));
        }
    }

    private void ShowStatus(bool unlocked)
    {
        if (statusText is not null)
        {
            statusText.Text = unlocked ? "UnLocked" : "Locked";
            statusText.Color = unlocked ? Green : Red;
        }

        ShowIfChanged(SelectButton, unlocked);
        ShowIfChanged(UnlockButton, !unlocked);
    }

    // Runs every frame: only objects whose state changes are touched.
    private static void ShowIfChanged(SceneObject? target, bool shown)
    {
        if (target is not null && target.ActiveSelf != shown)
        {
            target.SetActive(shown);
        }
    }
}
