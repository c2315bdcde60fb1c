using System.Globalization;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Menu;

/// <summary>
/// The store screen: browse the store's elements, buy the shown one with cash, select an owned one,
/// mark primary and secondary choices, grant counted items, and leave to another menu template.
/// It reads and writes the cash balance in the stored preferences directly.
/// </summary>
public sealed partial class InventoryManager : Component
{
    /// <summary>The store screen, registered before its first frame.</summary>
    public static InventoryManager? Instance;

    /// <summary>Working copy of the cash balance, read at every opening.</summary>
    public float _TotalCash;

    /// <summary>The element displayed now.</summary>
    public int Index;

    /// <summary>The element displayed before the last change.</summary>
    public int OldIndex;

    /// <summary>True while the displayed element is for sale.</summary>
    public bool isBuy;

    /// <summary>The cash balance.</summary>
    public UiText? TotalCash;

    /// <summary>The displayed element's name.</summary>
    public UiText? _NameText;

    /// <summary>The displayed element's price; empty when owned.</summary>
    public UiText? _PriceText;

    /// <summary>Shown only while the displayed element is for sale.</summary>
    public SceneObject? btnBuy;

    /// <summary>Lock marker, shown only while the displayed element is for sale.</summary>
    public SceneObject? LockText;

    /// <summary>The message panel, with a text among its children.</summary>
    public SceneObject? _DialoguePanel;

    /// <summary>The scrolling strip of element buttons.</summary>
    public SceneObject? scrollView;

    /// <summary>The second counted item's number.</summary>
    public UiText? totalGranadesText;

    /// <summary>The first counted item's number.</summary>
    public UiText? totalMedikitsText;

    /// <summary>First rating bar.</summary>
    public UiImage? damageBar;

    /// <summary>Second rating bar.</summary>
    public UiImage? fireRateBar;

    /// <summary>Third rating bar.</summary>
    public UiImage? clipSizeBar;

    /// <summary>Fourth rating bar.</summary>
    public UiImage? reloadTimeBar;

    /// <summary>Progress of the bar fill, reset whenever an element is shown.</summary>
    public float fillRatio;

    /// <summary>The store's elements in display order; at least one.</summary>
    public _StoreElementProperties[] StoreElements = [];

    // The exact working balance behind _TotalCash: a single-precision float holds whole numbers only
    // up to 2^24, so a large balance would lose cash on every purchase if it were worked out there.
    private double _cash;

    private _StoreElementProperties Current => StoreElements[Index];

    internal static void ResetSharedState() => Instance = null;

    /// <inheritdoc />
    protected override void OnEnabled() => Opening();

    /// <inheritdoc />
    protected override void OnStart()
    {
        Instance = this;
        Opening();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (StoreElements.Length == 0)
        {
            return;
        }

        fillRatio += 2f * Game.Time.DeltaTime;
        var t = Math.Clamp(fillRatio, 0f, 1f);
        var element = Current;
        SetFill(damageBar, element.Damage * t);
        SetFill(fireRateBar, element.FireRate * t);
        SetFill(clipSizeBar, element.ClipSize * t);
        SetFill(reloadTimeBar, element.Range * t);
    }

    private static void SetFill(UiImage? bar, float amount)
    {
        if (bar is not null)
        {
            bar.FillAmount = amount;
        }
    }

    private static void SetText(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void Opening()
    {
        if (StoreElements.Length == 0)
        {
            Game.Log.Error($"InventoryManager on {Object.Path} has no store elements; the store stays empty");
            return;
        }

        scrollView?.SetActive(false);
        Game.Time.TimeScale = 1f;
        SeedFirstRun(Game.Preferences, StoreElements.Length);
        Game.Preferences.SetInt("SecondaryWeaponIndex", -1);
        SetWorkingCash(Game.Preferences.GetInt(MenuKeys.Cash));
        Game.Log.Error("Total   Cash  " + TotalCashText());
        ShowCounts();
        ShowStoreElement();
        OldIndex = Index;
        Index = 0;
        ShowStoreElement();
    }

    /// <summary>
    /// The store's first-run seeding: the balance of a new player, the first element owned and the
    /// selection. The menu runs it as it opens, before the cash counter reads the balance.
    /// </summary>
    public static void SeedFirstRun(CheckpointDrive.Engine.Storage.PreferenceStore prefs, int elementCount)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(MenuKeys.Cash))
        {
            prefs.SetInt(MenuKeys.Cash, 1000);
        }

        if (!prefs.HasKey("PlayerLock0"))
        {
            for (var i = 0; i <= elementCount - 2; i++)
            {
                prefs.SetInt(LockKey(i), 0);
            }

            prefs.SetInt("PlayerLock0", 1);
        }

        if (!prefs.HasKey("SelectedPlayer"))
        {
            prefs.SetInt("SelectedPlayer", 0);
        }
    }

    private void SetWorkingCash(double cash)
    {
        _cash = Math.Clamp(cash, int.MinValue, int.MaxValue);
        _TotalCash = (float)_cash;
        SetText(TotalCash, TotalCashText());
    }

    // A whole balance is shown as its exact digits (a float's text turns large ones into exponents).
    private string TotalCashText() => _cash == Math.Floor(_cash)
        ? ((long)_cash).ToString(CultureInfo.InvariantCulture)
        : _TotalCash.ToString(CultureInfo.InvariantCulture);

    // The counts are otherwise written only by a grant, and a fresh screen would show 0 until then.
    private void ShowCounts()
    {
        SetText(totalMedikitsText, Game.Preferences.GetInt(MedikitsKey, 0).ToString(CultureInfo.InvariantCulture));
        SetText(totalGranadesText, Game.Preferences.GetInt(GranadesKey, 0).ToString(CultureInfo.InvariantCulture));
    }

    private static string LockKey(int i) => VehicleOwnership.StoreLockKey(i);

    // Element i is vehicle i + 1, which the garage may have sold under its own key.
    private bool IsOwned(int element) =>
        Game.Preferences.GetInt(LockKey(element)) == 1 || VehicleOwnership.IsOwned(Game.Preferences, element + 1);
}
