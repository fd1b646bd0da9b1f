namespace Mall.Engine.Physics;

/// <summary>
/// A body inside a trigger: how many of its colliders overlap it, and which one the trigger's
/// object was told about on enter (it hears the same one on exit).
/// </summary>
internal struct TriggerPair
{
    public int Count;
    public Collider Reported;
}
