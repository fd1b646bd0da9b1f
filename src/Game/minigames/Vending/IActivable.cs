namespace Mall.Game.Vending;

/// <summary>Woken when a pool hands the object out, parked when it takes it back.</summary>
public interface IActivable
{
    void Activate();

    void Deactivate();
}
