using Mall.Game.BalanceSheet;

namespace Mall.Game.Rooms;

/// <summary>A business kind's balance row: the stock ("Charges") its shelves are filled with.</summary>
public sealed class ShopTable : IDataObject
{
    public const string ChargesColumn = "Charges";

    public int Charges { get; private set; }

    public void Read(BalanceCsvReader csv) => Charges = csv.Cell<int>(ChargesColumn);

    public void Write(object target)
    {
        if (target is IChargeable business) business.SetCharges(Charges);
    }
}
