using Mall.Game.Characters;
using Mall.Game.GameInfrastructure;
using Mall.Game.GameInfrastructure.States;

namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>
/// Opens the purchase of a clean room's business once the hero has stood still in its build area
/// for more than half a second. It opens it once per visit: after the building state has ended
/// the hero must step out of the area and back in to open it again. The area going out of sight
/// under the hero and back (while a business is previewed) is no step out.
/// </summary>
public sealed class RoomBuildAreaInteractor(RoomBuildArea target, ControllingByPlayer controllingByPlayer, IGameCompositor<MallSceneStates> sceneCompositor)
    : Interactor<RoomBuildArea>(target)
{
    /// <summary>How long the hero must stand still; strictly longer opens the purchase.</summary>
    public const float StandStillTime = 0.5f;

    private bool isDone;

    public override void OnStart() => isDone = Target.OpenedThisVisit;

    public override void OnUpdate()
    {
        if (isDone || controllingByPlayer.ElapsedWithoutMoving <= StandStillTime) return;
        isDone = true;
        Target.OpenedThisVisit = true;
        sceneCompositor.SetState(MallSceneStates.Building, new BuildingStatePayload { UnderConstruction = Target.Room });
    }

    public override void OnStop()
    {
        if (Target.SceneObject.ActiveInHierarchy) Target.OpenedThisVisit = false;
    }
}
