namespace Mall.Engine.Physics;

/// <summary>Dispatch order within a batch: exits before enters, then by body id, then by trigger id.</summary>
internal static class TriggerEventOrder
{
    public static readonly Comparison<TriggerEvent> Comparison = Compare;

    private static int Compare(TriggerEvent x, TriggerEvent y)
    {
        if (x.Enter != y.Enter) return x.Enter ? 1 : -1;
        var byBody = x.Body.Id.CompareTo(y.Body.Id);
        return byBody != 0 ? byBody : x.Trigger.Id.CompareTo(y.Trigger.Id);
    }
}
