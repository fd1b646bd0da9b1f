namespace Mall.Game.GameInfrastructure.States;

/// <summary>A state entered with a payload of its own type (null when the caller sent another type).</summary>
public interface IGameState<in TPayload> : IExitableState
{
    void Enter(TPayload? payload);
}
