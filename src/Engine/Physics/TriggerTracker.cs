using System.Runtime.InteropServices;
using Mall.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Physics;

/// <summary>
/// Keeps the trigger pairs. A pair is a body and a trigger collider of another object that one or
/// more of the body's colliders overlap: it enters when the first of them overlaps and exits when
/// the last leaves, so listeners always see balanced enter/exit. Each step the contacts are found
/// afresh and diffed with the previous step; a collider or body that goes dark ends its pairs at once.
/// </summary>
/// <remarks>
/// Dispatch: exits before enters, then by body id, then by trigger id (ids follow the order in
/// which colliders and bodies first went live). For each event the body's object hears first,
/// with the trigger collider; then the trigger's object, with the body's collider it was told
/// about on enter (the lowest-id collider of the body overlapping at that step). Every alive
/// component of the object hears it, enabled or not, in component order. Events raised by a
/// callback (a collider disabled there) are dispatched right after those already due.
/// </remarks>
internal sealed class TriggerTracker(ColliderRegistry registry, ILogger log)
{
    private readonly Dictionary<long, TriggerContact> contacts = [];
    private readonly Dictionary<long, TriggerPair> pairs = [];
    private readonly List<long> staleContacts = [];
    private readonly List<TriggerEvent> pending = [];
    private readonly List<Collider> touching = [];
    private int contactStep;
    private bool dispatching;

    public void FindContacts()
    {
        contactStep++;
        var batch = pending.Count;
        var bodies = registry.Bodies;
        var triggers = registry.Triggers;
        for (var b = 0; b < bodies.Count; b++)
        {
            var body = bodies[b];
            var list = body.ColliderList;
            for (var c = 0; c < list.Count; c++)
            {
                var collider = list[c];
                touching.Clear();
                triggers.Gather(triggers.RangeOf(collider.Shape.Min, collider.Shape.Max), registry.NextQueryMark(), touching);
                for (var t = 0; t < touching.Count; t++)
                {
                    var trigger = touching[t];
                    if (trigger == collider || trigger.AttachedBody == body) continue;
                    if (ShapeContact.Overlap(collider.Shape, trigger.Shape)) Touch(body, collider, trigger);
                }
            }
        }

        touching.Clear();
        staleContacts.Clear();
        foreach (var (key, contact) in contacts)
            if (contact.Step != contactStep) staleContacts.Add(key);
        for (var i = 0; i < staleContacts.Count; i++) RemoveContact(staleContacts[i]);
        staleContacts.Clear();
        SortFrom(batch);
    }

    private void Touch(Body body, Collider collider, Collider trigger)
    {
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, Key(collider.Id, trigger.Id), out var exists);
        if (exists && contact.Body == body)
        {
            contact.Step = contactStep;
            return;
        }

        if (exists) ReleasePair(contact.Body, contact.Trigger);
        else
        {
            collider.ContactCount++;
            trigger.ContactCount++;
        }

        contact = new TriggerContact { Body = body, Collider = collider, Trigger = trigger, Step = contactStep };
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, Key(body.Id, trigger.Id), out var paired);
        if (paired)
        {
            pair.Count++;
            return;
        }

        pair = new TriggerPair { Count = 1, Reported = collider };
        body.PairCount++;
        pending.Add(new TriggerEvent(true, body, collider, trigger));
    }

    private void RemoveContact(long key)
    {
        if (!contacts.Remove(key, out var contact)) return;
        contact.Collider.ContactCount--;
        contact.Trigger.ContactCount--;
        ReleasePair(contact.Body, contact.Trigger);
    }

    private void ReleasePair(Body body, Collider trigger)
    {
        var key = Key(body.Id, trigger.Id);
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair) || --pair.Count > 0) return;
        var reported = pair.Reported;
        pairs.Remove(key);
        body.PairCount--;
        pending.Add(new TriggerEvent(false, body, reported, trigger));
    }

    /// <summary>Ends every contact of a collider (on either side) or of a body, queueing the exits.</summary>
    public void EndContacts(Collider? collider, Body? body)
    {
        if (collider is { ContactCount: 0 } || body is { PairCount: 0 }) return;
        var batch = pending.Count;
        staleContacts.Clear();
        foreach (var (key, contact) in contacts)
            if (contact.Collider == collider || contact.Trigger == collider || contact.Body == body) staleContacts.Add(key);
        for (var i = 0; i < staleContacts.Count; i++) RemoveContact(staleContacts[i]);
        staleContacts.Clear();
        SortFrom(batch);
    }

    public void DispatchPending()
    {
        if (dispatching) return;
        dispatching = true;
        try
        {
            for (var i = 0; i < pending.Count; i++)
            {
                var e = pending[i];
                Send(e.Body.SceneObject, e.Trigger, e.Enter);
                Send(e.Trigger.SceneObject, e.BodyCollider, e.Enter);
            }
        }
        finally
        {
            pending.Clear();
            dispatching = false;
        }
    }

    private void Send(SceneObject target, Collider other, bool enter)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsAlive()) continue;
            try
            {
                if (enter) component.InvokeTriggerEnter(other);
                else component.InvokeTriggerExit(other);
            }
            catch (Exception e)
            {
                log.LogError(e, "{Callback} of {Component} failed", enter ? "OnTriggerEnter" : "OnTriggerExit", component);
            }
        }
    }

    // Sorting a span with a cached comparison allocates nothing (List.Sort with a comparer would).
    private void SortFrom(int start) =>
        CollectionsMarshal.AsSpan(pending)[start..].Sort(TriggerEventOrder.Comparison);

    private static long Key(int a, int b) => ((long)a << 32) | (uint)b;
}
