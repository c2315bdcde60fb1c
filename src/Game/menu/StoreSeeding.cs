namespace CheckpointDrive.Game.Menu;

/// <summary>
/// Runs the store's first-run seeding as soon as the menu exists, so that a new player's balance of
/// 1000 is stored before the cash counter first reads it.
/// </summary>
public sealed class StoreSeeding : Component
{
    /// <summary>How many elements the store offers.</summary>
    public int ElementCount = 1;

    /// <inheritdoc />
    protected override void OnCreated() => InventoryManager.SeedFirstRun(Game.Preferences, ElementCount);
}
