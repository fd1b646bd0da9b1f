using Mall.Game.BalanceSheet;

namespace Mall.Game.Tests.Balance;

/// <summary>A keyed-table row with one column of each kind the game's rows read.</summary>
sealed class TestRow : IDataObject
{
    public int Count;
    public float Rate;
    public bool Flag;

    public void Read(BalanceCsvReader csv)
    {
        Count = csv.Cell<int>("Count");
        Rate = csv.Cell<float>("Rate");
        Flag = csv.Cell<bool>("Flag");
    }

    public void Write(object target)
    {
        if (target is TestTarget t)
            t.Count = Count;
    }
}

/// <summary>A settings-like target with members of every shape a name-value table may meet.</summary>
sealed class TestTarget
{
    public float OutsideMoveSpeed = 1;
    public int Count = 1;
    public readonly int Fixed = 1;
    public bool Enabled { get; set; }
    public string Title { get; set; } = "";
    public int ReadOnlyCount { get; } = 1;
    public int PrivateCount { get; private set; } = 1;
}
