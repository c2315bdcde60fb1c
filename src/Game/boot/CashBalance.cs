namespace CheckpointDrive.Game.Boot;

/// <summary>
/// Arithmetic on the stored cash balance, a 32-bit integer: a sum past its limits stops at them
/// instead of wrapping, so a rich player's balance never turns negative.
/// </summary>
internal static class CashBalance
{
    /// <summary><paramref name="balance"/> + <paramref name="amount"/>, held inside the 32-bit range.</summary>
    public static int Add(int balance, long amount) => ToBalance(balance + (double)amount);

    /// <summary>A worked-out balance (the store screen's fractional prices) as a stored whole number, held inside the 32-bit range.</summary>
    public static int ToBalance(double amount) =>
        double.IsNaN(amount) ? 0 : (int)Math.Clamp(amount, int.MinValue, int.MaxValue);
}
