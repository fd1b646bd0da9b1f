namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>
/// Takes restock for the shelves into the hands: the pickup starts once per stay, as soon as it
/// has something the hands can take, and after each item restarts only while more is needed and fits.
/// </summary>
public sealed class RechargesItemsForShelfInteractor(Interactor<Pickup> decorator, RechargesItemsForShelfPickup target, HandsPile handsPile)
    : Interactor<RechargesItemsForShelfPickup>(target)
{
    private bool isStarted;

    public override void OnStart() => isStarted = false;

    public override void OnUpdate()
    {
        if (!isStarted)
        {
            if (!Target.CanGet(handsPile)) return;
            decorator.OnStart();
            isStarted = true;
        }

        decorator.OnUpdate();
        if (!Target.IsDone || !Target.TryGet(handsPile, out var item)) return;
        handsPile.Put(item);
        Target.StopPickup();
        if (Target.CanGet(handsPile)) Target.StartPickup();
    }

    public override void OnStop() => decorator.OnStop();
}
