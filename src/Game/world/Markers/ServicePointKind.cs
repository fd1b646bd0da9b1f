namespace Mall.Game.Markers;

/// <summary>What a service point serves: the head of a cash desk's queue, or the seats in front of a stall.</summary>
public enum ServicePointKind
{
    CashDesk,
    Stall,
}
