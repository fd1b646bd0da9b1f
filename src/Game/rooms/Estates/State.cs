namespace Mall.Game.Estates;

/// <summary>Where an estate stands; the numbers are stored in saved estate records.</summary>
public enum State
{
    NotAvailable = 0,
    CanBuy = 1,
    Bought = 2,
}
