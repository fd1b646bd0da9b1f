using Mall.Engine.Scenes;
using Mall.Engine.Tasks;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;

namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>
/// Collects a cash pile into the wallet: every settled cash item flies to the owner at once and is
/// credited as it lands, so the money display rises note by note. Cash still flying onto the pile
/// is collected once it has settled; cash already flying to the owner is credited even after the
/// owner has walked off the pile.
/// </summary>
public sealed class PileInteractor(ItemsPile target, Wallet wallet, Transform owner, ItemsTransitor itemsTransitor) : Interactor<ItemsPile>(target)
{
    private static readonly Condition IsCash = static item => item.Type == ItemType.Currency;

    public override void OnStart() => Gather();

    public override void OnUpdate()
    {
        if (Target.Count.CurrentValue > 0) Gather();
    }

    public override void OnStop()
    {
    }

    private void Gather()
    {
        while (Target.TryToTake(IsCash, out var item)) Collect(item).Forget(item.World.Log);
    }

    private async Task Collect(PhysicItem item)
    {
        await itemsTransitor.Transit(item, owner);
        wallet.Add(ItemType.Currency, item.Count);
        item.Utilize();
    }
}
