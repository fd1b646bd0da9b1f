namespace Mall.Game.GameInfrastructure.States;

/// <summary>Walking around the mall: nothing to set up or undo.</summary>
public sealed class WalkingState : IGameState<EmptyPayload>
{
    public void Enter(EmptyPayload payload)
    {
    }

    public void Exit()
    {
    }
}
