using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Characters.Services;

/// <summary>
/// Turns the trigger callbacks of a character's object into subscriptions for plain services.
/// Each trigger volume is reported once on the way in and once on the way out, however many
/// of the character's colliders touch it: a repeated enter only counts, an exit is passed on when
/// the last contact ends, and an exit for a volume never entered is dropped. So subscribers
/// always see balanced pairs.
/// </summary>
public sealed class TriggerListener : Component, ITriggerListener
{
    private readonly List<Subscription> subscriptions = [];
    // Sized for the volumes a character overlaps at once, so that walking about never grows it.
    private readonly Dictionary<Collider, int> contacts = new(8);
    private Subscription[] dispatchList = [];

    public void SubscribeEnter(Action<Collider> callback, Func<Collider, bool>? filter) => Add(new Subscription(callback, filter, SubscriptionType.Enter));

    public void SubscribeExit(Action<Collider> callback, Func<Collider, bool>? filter) => Add(new Subscription(callback, filter, SubscriptionType.Exit));

    public void Subscribe(Action<Collider> onEnter, Action<Collider> onExit, Func<Collider, bool>? filter)
    {
        SubscribeEnter(onEnter, filter);
        SubscribeExit(onExit, filter);
    }

    /// <summary>Removes the first subscription of either kind made with <paramref name="callback"/>.</summary>
    public void UnsubscribeEnter(Action<Collider> callback) => Remove(callback);

    /// <summary>The same search as <see cref="UnsubscribeEnter"/>: the first subscription of either kind.</summary>
    public void UnsubscribeExit(Action<Collider> callback) => Remove(callback);

    public void Unsubscribe(Action<Collider> onEnter, Action<Collider> onExit)
    {
        UnsubscribeEnter(onEnter);
        UnsubscribeEnter(onExit);
    }

    protected override void OnTriggerEnter(Collider other) => Entered(other);

    protected override void OnTriggerExit(Collider other) => Exited(other);

    internal void Entered(Collider other)
    {
        contacts.TryGetValue(other, out var count);
        contacts[other] = count + 1;
        if (count == 0) Dispatch(other, SubscriptionType.Enter);
    }

    internal void Exited(Collider other)
    {
        if (!contacts.TryGetValue(other, out var count)) return;
        if (count > 1)
        {
            contacts[other] = count - 1;
            return;
        }

        contacts.Remove(other);
        Dispatch(other, SubscriptionType.Exit);
    }

    private void Add(Subscription subscription)
    {
        subscriptions.Add(subscription);
        dispatchList = [.. subscriptions];
    }

    private void Remove(Action<Collider> callback)
    {
        var index = subscriptions.FindIndex(s => s.Callback == callback);
        if (index < 0)
        {
            World.Log.LogWarning("Can't find subscription callback");
            return;
        }

        subscriptions.RemoveAt(index);
        dispatchList = [.. subscriptions];
    }

    // A copy, made when subscriptions change rather than when triggers fire, is walked, so a
    // callback that subscribes or unsubscribes changes the next report, not this one.
    private void Dispatch(Collider other, SubscriptionType type)
    {
        foreach (var subscription in dispatchList)
        {
            if (subscription.Type != type || subscription.Filter == null) continue;
            if (subscription.Filter(other)) subscription.Callback(other);
        }
    }

    /// <summary>One subscriber's wish: what to call, for which volumes, on entering or on leaving.</summary>
    public sealed record Subscription(Action<Collider> Callback, Func<Collider, bool>? Filter, SubscriptionType Type);

    public enum SubscriptionType
    {
        Enter = 0,
        Exit = 1,
    }
}
