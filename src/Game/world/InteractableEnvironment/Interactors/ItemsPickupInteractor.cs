namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>
/// Takes goods from a stock box into the hands, one per completed pick and at most
/// <see cref="MaxItemsPerStay"/> per stay; the timer pauses while the hands could not take
/// every kind the box hands out.
/// </summary>
public sealed class ItemsPickupInteractor(Interactor<Pickup> decorator, ItemsPickup target, HandsPile handsPile) : Interactor<ItemsPickup>(target)
{
    public const int MaxItemsPerStay = 5;

    private int cnt;

    public override void OnStart() => decorator.OnStart();

    public override void OnUpdate()
    {
        foreach (var stampel in Target.stampels)
            if (!handsPile.CanPut(stampel)) return;

        decorator.OnUpdate();
        if (!Target.IsDone) return;

        var item = Target.Get();
        handsPile.Put(item);
        cnt++;
        Target.StopPickup();
        if (cnt < MaxItemsPerStay) Target.StartPickup();
    }

    public override void OnStop() => decorator.OnStop();
}
