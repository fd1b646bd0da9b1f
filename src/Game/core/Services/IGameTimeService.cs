namespace Mall.Game.Services;

/// <summary>Seconds of game time played, across runs.</summary>
public interface IGameTimeService
{
    int ElapsedSeconds { get; }
}
