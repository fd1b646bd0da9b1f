namespace Mall.Game.BalanceSheet;

/// <summary>A level row: "Exp" and "CashReward", written into a <see cref="LevelData"/>.</summary>
public sealed class ExpTable : IDataObject
{
    public int Exp { get; private set; }

    public int CashReward { get; private set; }

    public void Read(BalanceCsvReader csv)
    {
        Exp = csv.Cell<int>("Exp");
        CashReward = csv.Cell<int>("CashReward");
    }

    public void Write(object target)
    {
        if (target is not LevelData level) return;
        level.Exp = Exp;
        level.Reward = CashReward;
    }
}
