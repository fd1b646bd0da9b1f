namespace Mall.Game.BalanceSheet;

/// <summary>Holds the run's balance (none until the loading scene sets it) and injects from it.</summary>
public sealed class BalanceInjector : IBalanceInjector
{
    private Balance? balance;

    public void Init(Balance? balance) => this.balance = balance;

    /// <summary>Without a balance nothing happens; a missing key logs a warning and leaves the target as it is.</summary>
    public void Inject(string key, object target) => balance?.Inject(key, target);
}
