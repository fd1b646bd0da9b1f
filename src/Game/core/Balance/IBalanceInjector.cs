namespace Mall.Game.BalanceSheet;

/// <summary>Applies the loaded balance to game objects by key.</summary>
public interface IBalanceInjector
{
    void Inject(string key, object target);

    void Init(Balance? balance);
}
