/*
 * Runs the store's actions: browsing, buying, marking choices, adding cash and timed messages.
 * Browsing moves Index, keeps the previous value in OldIndex and calls ShowStoreElement, which
 * swaps the visible element and ends in CheckBuyStatus. That sets isBuy, which Buy reads to decide
 * between purchase and selection, so the display must be refreshed after every change of Index.
 * Cash is worked out in _cash through SetWorkingCash and then stored under MenuKeys.Cash.
 */
using System.Collections;
using System.Globalization;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Menu;

public sealed partial class InventoryManager
{
    private static readonly WaitSeconds HighlightDelay = new(0.2f);
    private static readonly WaitSeconds DialogueSeconds = new(3f);
    private static readonly WaitSeconds StoreDelay = new(1f);
    private static readonly WaitSeconds BackDelay = new(0.3f);

    /// <summary>Displays the next element, wrapping from the last to the first.</summary>
    public void Next()
    {
        OldIndex = Index;
        Index = Index + 1 == StoreElements.Length ? 0 : Index + 1;
        ShowStoreElement();
    }

    /// <summary>Displays the previous element, wrapping from the first to the last.</summary>
    public void Previous()
    {
        OldIndex = Index;
        Index = Index <= 0 ? StoreElements.Length - 1 : Index - 1;
        ShowStoreElement();
    }

    /// <summary>Displays element <paramref name="gunNumber"/>.</summary>
    public void ShowGun(int gunNumber)
    {
        if (gunNumber < 0 || gunNumber >= StoreElements.Length)
        {
            Game.Log.Warning($"InventoryManager: there is no store element {gunNumber}");
            return;
        }

        OldIndex = Index;
        Index = gunNumber;
        ShowStoreElement();
    }

    /// <summary>Buys the displayed element with cash, or selects it when it is owned.</summary>
    public void Buy()
    {
        if (!isBuy)
        {
            Game.Preferences.SetInt("SelectedPlayer", Index);
            return;
        }

        var price = Current._Price;
        // A balance equal to the price is enough: 1000 buys an element priced at 1000 and leaves
        // 0.
        if (_cash < price)
        {
            // Stops an earlier message's timer, which would otherwise hide the new message before
            // its 3 seconds are up.
            StopAllRoutines();
            StartRoutine(ShowDialogue("Not Enough Coins!"));
            StartRoutine(ShowStoreAfterWait());
            return;
        }

        SetWorkingCash(_cash - price);
        Game.Preferences.SetInt(MenuKeys.Cash, CashBalance.ToBalance(Math.Round(_cash)));
        // The purchase is recorded under the store's lock key and as ownership of vehicle Index +
        // 1, because elements count from 0 and vehicles from 1. ShowStoreElement comes after both,
        // since its ownership check reads them to switch the element to owned.
        Game.Preferences.SetInt(LockKey(Index), 1);
        VehicleOwnership.MarkOwned(Game.Preferences, Index + 1);
        Game.Log.Error(Index.ToString(CultureInfo.InvariantCulture));
        ShowStoreElement();
        StopAllRoutines();
        StartRoutine(ShowDialogue("Purchased!"));
    }

    /// <summary>Marks the displayed element as the primary choice.</summary>
    public void SetPrimaryWeapon() => MarkChoice("PrimaryWeapon");

    /// <summary>Marks the displayed element as the secondary choice.</summary>
    public void SetSecondaryWeapon() => MarkChoice("SecondaryWeapon");

    /// <summary>Refreshes the for-sale or owned state of the displayed element.</summary>
    public void CheckBuyStatus()
    {
        scrollView?.SetActive(true);
        // OnLateUpdate adds twice the frame time to this, so the rating bars refill in half a
        // second.
        fillRatio = 0f;
        StartRoutine(SetHighlighter());
        var element = Current;
        if (!IsOwned(Index))
        {
            SetText(_PriceText, element._Price.ToString(CultureInfo.InvariantCulture));
            btnBuy?.SetActive(true);
            LockText?.SetActive(true);
            isBuy = true;
            return;
        }

        SetText(_PriceText, string.Empty);
        btnBuy?.SetActive(false);
        LockText?.SetActive(false);
        isBuy = false;
        if (Game.Preferences.GetInt("FirsrtTimePistolPrimary", 0) == 0)
        {
            // Set before the call, because SetPrimaryWeapon comes back here through MarkChoice;
            // with the flag still 0 the two would call each other without end.
            Game.Preferences.SetInt("FirsrtTimePistolPrimary", 1);
            SetPrimaryWeapon();
        }

        // Displaying an owned element is enough to make it the chosen vehicle: element 2 gives
        // vehicle 3.
        Game.Preferences.SetInt("PrimaryWeaponIndex", Index + 1);
        MenuManager.TruckSelection = Game.Preferences.GetInt("PrimaryWeaponIndex", Index + 2);
    }

    /// <summary>Shows "Watch to Get Cash"; grants nothing.</summary>
    public void AddCashWatchVideo()
    {
        StopAllRoutines();
        StartRoutine(ShowDialogue("Watch to Get Cash"));
    }

    /// <summary>Adds 500 to the cash balance.</summary>
    public void RewardForWatchVideo()
    {
        SetWorkingCash(_cash + 500);
        Game.Preferences.SetInt(MenuKeys.Cash, CashBalance.ToBalance(Math.Truncate(_cash)));
    }

    /// <summary>Shows the stored cash balance.</summary>
    public void UpdateCashStatus() =>
        SetText(TotalCash, Game.Preferences.GetInt(MenuKeys.Cash).ToString(CultureInfo.InvariantCulture));

    /// <summary>Bound to button sounds; does nothing.</summary>
    public void ExtraButtonSound()
    {
    }

    private void ShowStoreElement()
    {
        // Hiding comes first because OldIndex can equal Index, as in a store of one element; the
        // other order would leave it hidden.
        HideStoreElement();
        var element = Current;
        SetText(_NameText, element._Name);
        element._Element?.SetActive(true);
        CheckBuyStatus();
    }

    private void HideStoreElement()
    {
        if (OldIndex >= 0 && OldIndex < StoreElements.Length)
        {
            StoreElements[OldIndex]._Element?.SetActive(false);
        }
    }

    private void MarkChoice(string prefix)
    {
        // Clearing every flag first leaves just one set: index 1 of three stores 0, 1, 0.
        for (var i = 0; i < StoreElements.Length; i++)
        {
            Game.Preferences.SetInt(prefix + i.ToString(CultureInfo.InvariantCulture), 0);
        }

        Game.Preferences.SetInt(prefix + Index.ToString(CultureInfo.InvariantCulture), 1);
        CheckBuyStatus();
    }

    private IEnumerator SetHighlighter()
    {
        yield return HighlightDelay;
        // Current is read after the wait, so the strip snaps to the element displayed by then.
        ScrollViewAutoScroll.Instance?.SnapTo(Current._Car_Button);
    }

    private IEnumerator ShowDialogue(string msg)
    {
        _DialoguePanel?.SetActive(true);
        if (_DialoguePanel?.GetComponentInChildren<UiText>(includeInactive: true) is { } label)
        {
            label.Text = msg;
        }

        yield return DialogueSeconds;
        _DialoguePanel?.SetActive(false);
    }

    private IEnumerator ShowStoreAfterWait()
    {
        // The coin store opens after 1 second, while the message still has about 2 to run.
        yield return StoreDelay;
        ShowStore();
    }

    private IEnumerator BackAfterWait()
    {
        yield return BackDelay;
        BackToMenuAfterWait();
    }
}
