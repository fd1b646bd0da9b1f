/*
 * Lets the compositor leave any state without knowing its payload type.
 */
namespace Mall.Game.GameInfrastructure.States;

public interface IExitableState
{
    void Exit();
}
