/*
 * Turns changes in a component's object, enabled flag and destruction into lifecycle callbacks,
 * and runs the per-frame ones. Refresh wakes a component and switches it live or dark, but an open
 * construction batch holds back waking and going live until it ends. Going live only queues the
 * component; MergePending later moves it into the start queue and update lists, which the Run
 * methods walk. Callbacks go through Invoke, which logs an exception instead of letting it stop
 * the frame.
 */
using Mall.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Mall.Engine;

/// <summary>
/// Drives component lifecycles: wakes, enables and disables components as their objects change,
/// and keeps the ordered Start, FixedUpdate, Update and LateUpdate lists. Components enabled
/// during a frame join the lists at the start of the next one.
/// </summary>
internal sealed partial class ComponentRunner(World world)
{
    private readonly UpdateList fixedUpdates = new();
    private readonly UpdateList updates = new();
    private readonly UpdateList lateUpdates = new();
    private readonly List<Component> startQueue = [];
    private readonly List<Component> pendingJoin = [];
    private long sequence;

    internal struct Membership
    {
        public bool Pending;
    }

    /// <summary>Brings a component's state in line with its object and its enabled flag.</summary>
    public void Refresh(Component c)
    {
        var obj = c.SceneObject;
        var present = !c.IsDestroyed && !obj.IsDestroyed && obj.ActiveInHierarchy;
        if (present && !c.Awoken)
        {
            if (Deferring(c)) return;
            c.Awoken = true;
            Invoke(c, static x => x.InvokeAwake(), "Awake");
            // Awake may have deactivated or destroyed the component, which leaves the value of
            // present computed above out of date.
            if (!c.SceneObject.ActiveInHierarchy || c.IsDestroyed) return;
        }

        var shouldLive = present && c.Awoken && c.Enabled;
        if (shouldLive && !c.IsLive)
        {
            if (Deferring(c)) return;
            GoLive(c);
        }
        else if (!shouldLive && c.IsLive)
        {
            // Disabling only the component leaves its routines running; they stop here when its
            // object is inactive or either is destroyed.
            GoDark(c, stopRoutines: !present);
        }
        else if (!present && !c.IsLive)
        {
            // A disabled component can still have routines running, so they must be stopped when
            // its object goes inactive.
            world.Routines.StopAll(c);
        }
    }

    public void TearDown(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsLive) GoDark(c, stopRoutines: false);
        if (c.Awoken) Invoke(c, static x => x.InvokeOnDestroy(), "OnDestroy");
        c.IsDestroyed = true;
        c.DestroyRequested = true;

        // Last, so that a fade-out started by OnDisable or OnDestroy does not outlive its host.
        world.Routines.StopAll(c);
    }

    private void GoLive(Component c)
    {
        c.IsLive = true;
        Invoke(c, static x => x.InvokeOnEnable(), "OnEnable");
        // If OnEnable switched the component dark again, GoDark has already announced that, and
        // announcing it live now would leave listeners with the wrong state.
        if (!c.IsLive) return;
        // The flag keeps a component toggled off and on within one frame to a single entry in
        // pendingJoin.
        if (!c.Membership.Pending)
        {
            c.Membership.Pending = true;
            pendingJoin.Add(c);
        }

        world.RaiseLiveChanged(c, true);
    }

    private void GoDark(Component c, bool stopRoutines)
    {
        c.IsLive = false;
        Invoke(c, static x => x.InvokeOnDisable(), "OnDisable");
        if (stopRoutines) world.Routines.StopAll(c);
        world.RaiseLiveChanged(c, false);
    }

    /// <summary>Called at the start of each frame: newly live components join the lists.</summary>
    public void MergePending()
    {
        updates.Compact();
        fixedUpdates.Compact();
        lateUpdates.Compact();
        for (var i = 0; i < pendingJoin.Count; i++)
        {
            var c = pendingJoin[i];
            c.Membership.Pending = false;
            if (!c.IsLive) continue;
            var callbacks = ComponentCallbacks.Of(c.GetType());
            // The number is given at the first join and kept through later disabling, so a
            // re-enabled component keeps its place among equals.
            if (c.Sequence < 0) c.Sequence = sequence++;
            if (!c.Started)
            {
                if (callbacks.Start) startQueue.Add(c);
                else c.Started = true;
            }

            if (callbacks.Update) updates.Add(c, callbacks.Order);
            if (callbacks.FixedUpdate) fixedUpdates.Add(c, callbacks.Order);
            if (callbacks.LateUpdate) lateUpdates.Add(c, callbacks.Order);
        }

        pendingJoin.Clear();
    }

    public void RunFixedUpdate()
    {
        RunStarts();
        fixedUpdates.ForEachLive(this, static (runner, c) => runner.Invoke(c, static x => x.InvokeFixedUpdate(), "FixedUpdate"));
    }

    public void RunUpdate()
    {
        RunStarts();
        updates.ForEachLive(this, static (runner, c) => runner.Invoke(c, static x => x.InvokeUpdate(), "Update"));
    }

    public void RunLateUpdate() =>
        lateUpdates.ForEachLive(this, static (runner, c) => runner.Invoke(c, static x => x.InvokeLateUpdate(), "LateUpdate"));

    private void RunStarts()
    {
        if (startQueue.Count == 0) return;
        // Lower order starts first; Sequence settles ties because List.Sort is not stable. Order 0
        // with sequences 3 and 1, and order -5 with sequence 7, start as 7, 1, 3.
        startQueue.Sort(static (a, b) => ComponentCallbacks.Of(a.GetType()).Order.CompareTo(ComponentCallbacks.Of(b.GetType()).Order) is var o && o != 0 ? o : a.Sequence.CompareTo(b.Sequence));
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            // A component toggled before its Start ran can be queued twice; the Started check
            // skips the second entry.
            if (c.Started || !c.IsLive || !c.IsAlive()) continue;
            c.Started = true;
            Invoke(c, static x => x.InvokeStart(), "Start");
        }

        // Components that went dark before starting stay queued, so they can start once live
        // again.
        startQueue.RemoveAll(static c => c.Started || c.IsDestroyed);
    }

    private void Invoke(Component c, Action<Component> callback, string name)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            world.Log.LogError(e, "{Callback} of {Component} failed", name, c);
        }
    }
}
