using Mall.Game.Rooms;

namespace Mall.Game.BalanceSheet;

/// <summary>A dirty room's row: "ExpReward", the experience its cleaning grants, written into a <see cref="DirtyPlace"/>.</summary>
public sealed class DirtyRoomTable : IDataObject
{
    public int ExpReward { get; private set; }

    public void Read(BalanceCsvReader csv) => ExpReward = csv.Cell<int>("ExpReward");

    public void Write(object target)
    {
        if (target is DirtyPlace place) place.ExpReward = ExpReward;
    }
}
