/*
 * Seeds a stored balance just under the 32-bit ceiling, then moves money through the menu's video
 * reward, the store's video reward and a store purchase. Each case lets frames run before reading
 * the result, then compares the stored value with the cash text on screen. The store cases go
 * through OpenStore first.
 */
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Tests.Menu;

/// <summary>The balance is a 32-bit integer: rewards near its limit stop there instead of wrapping negative.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CashLimitTests
{
    /// <summary>
    /// Leaves 247 of headroom below 2,147,483,647, so a reward of 500 would overshoot by 253.
    /// </summary>
    private const int NearTheLimit = 2_147_483_400;

    [Theory]
    [InlineData("menu +500")]
    [InlineData("store video")]
    [InlineData("store video twice")]
    public void ARewardNearTheLimitStopsAtTheLargestBalance(string reward)
    {
        using var menu = new MenuGame(g => g.Preferences.SetInt("HightScore", NearTheLimit));
        switch (reward)
        {
            case "menu +500":
                menu.Menu.WatchVIdeo();
                break;
            default:
                var store = OpenStore(menu);
                store.RewardForWatchVideo();
                if (reward.EndsWith("twice", StringComparison.Ordinal))
                {
                    // The second reward starts from a balance already at the ceiling, where there
                    // is no headroom left.
                    store.RewardForWatchVideo();
                }

                Assert.Equal(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), store.TotalCash!.Text);
                break;
        }

        menu.Step(3);
        Assert.Equal(int.MaxValue, menu.Game.Preferences.GetInt("HightScore"));
        Assert.Equal("2147483647", menu.Menu.scoreText1!.Text);
    }

    [Fact]
    public void AStorePurchaseFromALargeBalanceTakesExactlyThePrice()
    {
        using var menu = new MenuGame(g => g.Preferences.SetInt("HightScore", NearTheLimit));
        var store = OpenStore(menu);
        // The price is a float, but floats of this size lie 128 apart, so a subtraction done in
        // float could not give 2,147,481,900 exactly.
        store.StoreElements[2]._Price = 1500f;
        store.ShowGun(2);

        store.Buy();
        menu.Step(3);

        Assert.Equal(NearTheLimit - 1500, menu.Game.Preferences.GetInt("HightScore"));
        Assert.Equal("2147481900", store.TotalCash!.Text);
    }

    private static InventoryManager OpenStore(MenuGame menu)
    {
        menu.Menu.StartPanel!.SetActive(false);
        menu.Menu.StorePanel!.SetActive(true);
        menu.Step();
        return InventoryManager.Instance!;
    }
}
