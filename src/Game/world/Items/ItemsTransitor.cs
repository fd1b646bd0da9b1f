using Mall.Engine.Scenes;

namespace Mall.Game.Items;

/// <summary>
/// Flies an item into a container on a raised, randomised arc that chases the container, and
/// completes when the item has landed in it. A flight whose item or container is destroyed on
/// the way ends as cancelled: nothing is left to land, and a waiter must not count it as landed.
/// </summary>
public sealed class ItemsTransitor(ItemsTransitorSettings settings)
{
    /// <summary>Flies <paramref name="item"/> into <paramref name="container"/>; not cancellable.</summary>
    public Task Transit(PhysicItem item, Transform container) => Fly(item, container, CancellationToken.None);

    /// <summary>The same flight, stopped by <paramref name="token"/>: the item then stays where the flight left it.</summary>
    public Task Transit(PhysicItem item, Transform container, CancellationToken token) => Fly(item, container, token);

    /// <summary>Reusable steps of the same flight for a routine, calling <paramref name="landed"/> on landing: for owners that fly items again and again.</summary>
    public ItemFlight Flight(Action? landed = null) => new(settings, landed);

    /// <summary>The landing on its own: the item goes into the container at its pivot pose, keeping its world scale.</summary>
    public void MoveImmediately(PhysicItem item, Transform destination) => ItemFlight.PutIn(item, destination);

    private async Task Fly(PhysicItem item, Transform destination, CancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(destination, nameof(destination));
        token.ThrowIfCancellationRequested();
        var flight = new ItemFlight(settings).Of(item, destination);
        if (!flight.BothAlive) throw Gone();

        while (!flight.Step())
        {
            await item.World.Scheduler.NextFrame(token);
            if (!flight.BothAlive) throw Gone();
        }

        flight.Land();
    }

    private static OperationCanceledException Gone() => new("The flying item or its destination was destroyed.");
}
