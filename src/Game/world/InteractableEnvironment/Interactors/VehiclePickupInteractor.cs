using Mall.Game.GameInfrastructure;
using Mall.Game.GameInfrastructure.States;

namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>
/// Takes the vehicle, or gives it back, once its owner has stood on the parking spot for the
/// spot's pickup time: a driver steps out and walks on, anyone else gets in and drives. One
/// switch per visit: the owner must step off and on again for the next.
/// </summary>
public sealed class VehiclePickupInteractor(Interactor<Pickup> decorator, VehiclePickup target, IGameCompositor<MallSceneStates> compositor)
    : Interactor<VehiclePickup>(target)
{
    private bool isCompleted;

    public override void OnStart()
    {
        decorator.OnStart();
        isCompleted = false;
    }

    public override void OnUpdate()
    {
        if (isCompleted) return;
        decorator.OnUpdate();
        if (!Target.IsDone) return;

        var vehicle = Target.Vehicle;
        var owner = Owner.Transform;
        if (ReferenceEquals(vehicle.Transform.Parent, owner))
        {
            vehicle.Exit();
            compositor.SetState(MallSceneStates.Walking, new EmptyPayload());
        }
        else
        {
            vehicle.Enter(owner);
            compositor.SetState(MallSceneStates.Driving, new DrivingStatePayload { Vehicle = vehicle });
        }

        isCompleted = true;
    }

    public override void OnStop() => decorator.OnStop();
}
