namespace Mall.Engine.Physics;

/// <summary>One enter or exit of a (body, trigger) pair waiting to be dispatched.</summary>
internal readonly record struct TriggerEvent(bool Enter, Body Body, Collider BodyCollider, Collider Trigger);
