namespace Mall.Game.BalanceSheet;

/// <summary>One entry of the balance: filled from the sheet, then written into the game object it tunes.</summary>
public interface IDataObject
{
    /// <summary>Fills the object from the current row (and, for some objects, the rows after it).</summary>
    void Read(BalanceCsvReader csv);

    /// <summary>Writes the object's values into <paramref name="target"/>.</summary>
    void Write(object target);
}
