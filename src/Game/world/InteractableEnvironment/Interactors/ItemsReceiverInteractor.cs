using Mall.Engine.Scenes;
using Mall.Engine.Tasks;
using Mall.Game.Items;

namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>
/// Hands items from the hands to a shelf or a table, strictly one after another: the next leaves
/// the hands only once the previous one has landed. A landed item is consumed whether or not the
/// receiver still took it (it may have filled up on the way); goods are free, and sending it back
/// could mix it into hands that hold another kind by then.
/// </summary>
public sealed class ItemsReceiverInteractor(IItemsReceiver target, HandsPile handsPile, ItemsTransitor transitor) : Interactor<IItemsReceiver>(target)
{
    private bool isSending;

    /// <summary>True after an update that sent an item, false after one that found nothing to send; kept while an item flies.</summary>
    public bool CanPutAnything { get; private set; }

    public override void OnStart()
    {
    }

    public override void OnUpdate()
    {
        if (isSending) return;
        foreach (var item in handsPile)
        {
            if (!Target.CanPut(item) || !handsPile.TryToTake(candidate => ReferenceEquals(candidate, item), out var taken)) continue;
            Send(taken).Forget(taken.World.Log);
            CanPutAnything = true;
            return;
        }

        CanPutAnything = false;
    }

    public override void OnStop()
    {
    }

    private async Task Send(PhysicItem item)
    {
        isSending = true;
        try
        {
            await transitor.Transit(item, Target.Transform);
            Target.Put(item);
            item.Utilize();
        }
        catch (OperationCanceledException)
        {
            // The receiver went on the way: the item belongs to nobody now and must not hang in the air.
            if (item.IsAlive()) item.Utilize();
        }
        finally
        {
            isSending = false;
        }
    }
}
