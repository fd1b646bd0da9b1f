namespace Mall.Game.GameInfrastructure;

/// <summary>Switches the game to a state, handing it a payload.</summary>
public interface IGameCompositor<in TState>
{
    void SetState(TState state, object? payload);
}
