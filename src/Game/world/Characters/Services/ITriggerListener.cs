/*
 * Lets plain services such as RoomTriggerListener react to trigger volumes through callbacks,
 * which they hand back later to unsubscribe.
 */
using Mall.Engine.Physics;

namespace Mall.Game.Characters.Services;

/// <summary>Filtered subscriptions to the trigger volumes a character enters and leaves.</summary>
public interface ITriggerListener
{
    void SubscribeEnter(Action<Collider> callback, Func<Collider, bool>? filter);

    void SubscribeExit(Action<Collider> callback, Func<Collider, bool>? filter);

    void UnsubscribeEnter(Action<Collider> callback);

    void UnsubscribeExit(Action<Collider> callback);

    void Subscribe(Action<Collider> onEnter, Action<Collider> onExit, Func<Collider, bool>? filter);

    /// <summary>
    /// TriggerListener finds subscriptions by delegate equality, so pass the same methods given to
    /// Subscribe; a newly written lambda would not match.
    /// </summary>
    void Unsubscribe(Action<Collider> onEnter, Action<Collider> onExit);
}
