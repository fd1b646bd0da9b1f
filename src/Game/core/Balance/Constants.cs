namespace Mall.Game.BalanceSheet;

/// <summary>Game constants (settings asset); the sheet's "key" table may overwrite them by name.</summary>
public sealed class Constants
{
    /// <summary>The hero's speed outside rooms.</summary>
    public float OutsideMoveSpeed = 7;

    /// <summary>The hero's speed inside rooms.</summary>
    public float RoomMoveSpeed = 5;

    /// <summary>A guest pays this times the room's multiplier.</summary>
    public int BaseGuestIncome = 10;
}
