namespace Mall.Game.Rooms;

/// <summary>A business whose stock the shop table of the balance sheet sets.</summary>
public interface IChargeable
{
    void SetCharges(int count);
}
