namespace Mall.Game.Vending;

/// <summary>One-time set-up of a pooled object or of a part of a mini-game.</summary>
public interface IInitialize
{
    void Initialize();
}
