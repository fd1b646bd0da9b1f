namespace Mall.Engine.Physics;

/// <summary>One collider of a body overlapping one trigger, as of the step it was last seen.</summary>
internal struct TriggerContact
{
    public Body Body;
    public Collider Collider;
    public Collider Trigger;
    public int Step;
}
