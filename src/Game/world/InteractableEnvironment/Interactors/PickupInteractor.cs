namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>Runs a pickup's timer while its owner stands on it; the item interactors wrap it.</summary>
public sealed class PickupInteractor(Pickup target) : Interactor<Pickup>(target)
{
    public override void OnStart() => Target.StartPickup();

    public override void OnUpdate()
    {
        if (Target.Progress < 1f) Target.Picking(Target.World.Time.DeltaTime);
    }

    public override void OnStop() => Target.StopPickup();
}
