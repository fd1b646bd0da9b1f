namespace Mall.Game.BalanceSheet;

/// <summary>One level: the cumulative experience that reaches it and the cash paid on reaching it.</summary>
public sealed class LevelData
{
    public int Exp;
    public int Reward;
}
