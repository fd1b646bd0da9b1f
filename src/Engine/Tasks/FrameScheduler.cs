using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tasks;

/// <summary>
/// Awaitable waits in the world's scaled game time. Tasks complete on the loop, so their
/// continuations run inline there; work posted from other threads runs with the scheduled work.
/// </summary>
public sealed class FrameScheduler
{
    private readonly World world;
    private readonly List<Pending> timers = [];
    private readonly List<FrameWait> nextFrame = [];
    private readonly List<FrameWait> dueThisFrame = [];
    private readonly Stack<FrameWait> spareFrameWaits = new();
    private readonly List<Pending> nextFixedStep = [];
    private readonly List<(Func<bool> Condition, Pending Wait)> conditions = [];
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    internal FrameScheduler(World world) => this.world = world;

    /// <summary>Completes once <paramref name="milliseconds"/> of scaled game time have passed (checked each frame).</summary>
    public Task Delay(int milliseconds, CancellationToken ct = default)
    {
        var wait = Pending.Create(ct, world.Time.Time + milliseconds / 1000.0, world.Time.FrameCount);
        if (wait.Task.IsCompleted) return wait.Task;
        timers.Add(wait);
        return wait.Task;
    }

    /// <summary>
    /// Completes with the scheduled work of the next frame. The waits are reused, so awaiting
    /// one frame after another allocates nothing; await each one once, as a <see cref="ValueTask"/> asks.
    /// </summary>
    public ValueTask NextFrame(CancellationToken ct = default)
    {
        if (ct.IsCancellationRequested) return ValueTask.FromCanceled(ct);
        var wait = spareFrameWaits.Count > 0 ? spareFrameWaits.Pop() : new FrameWait(this);
        wait.Begin(world.Time.FrameCount, ct);
        nextFrame.Add(wait);
        return wait.Task;
    }

    /// <summary>Completes in the next fixed step.</summary>
    public Task NextFixedStep(CancellationToken ct = default)
    {
        var wait = Pending.Create(ct, 0, world.Time.FixedStepCount);
        if (!wait.Task.IsCompleted) nextFixedStep.Add(wait);
        return wait.Task;
    }

    /// <summary>Completes in the first frame whose scheduled work finds <paramref name="condition"/> true.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken ct = default)
    {
        var wait = Pending.Create(ct, 0, world.Time.FrameCount);
        if (!wait.Task.IsCompleted) conditions.Add((condition, wait));
        return wait.Task;
    }

    internal void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    /// <summary>Whether the calling thread runs this world's loop now.</summary>
    internal bool IsOnLoop => World.Current == world;

    internal void Recycle(FrameWait wait)
    {
        if (IsOnLoop) spareFrameWaits.Push(wait);
    }

    internal void RunFrame()
    {
        RunPosted();
        CompleteNextFrameWaits();
        CompleteWhere(timers, static (w, world) => world.Time.Time >= w.DueTime && w.Mark < world.Time.FrameCount);
        // Waits added by the continuations below are first checked next frame, so a loop of
        // already satisfied waits runs once per frame rather than forever.
        var count = conditions.Count;
        for (var i = 0; i < count; i++)
        {
            var (condition, wait) = conditions[i];
            if (wait.Task.IsCompleted) continue;
            bool met;
            try
            {
                met = condition();
            }
            catch (Exception e)
            {
                wait.Fail(e);
                continue;
            }

            if (met) wait.Complete();
        }

        conditions.RemoveAll(static c => c.Wait.Task.IsCompleted);
        RunPosted();
    }

    internal void RunFixedStep() => CompleteWhere(nextFixedStep, static (w, world) => w.Mark < world.Time.FixedStepCount);

    internal void CancelAll()
    {
        foreach (var w in timers.Concat(nextFixedStep).Concat(conditions.Select(c => c.Wait))) w.Cancel();
        foreach (var w in nextFrame) w.Cancel();
        timers.Clear();
        nextFrame.Clear();
        nextFixedStep.Clear();
        conditions.Clear();
    }

    private void CompleteNextFrameWaits()
    {
        // Taken off the list before completing: a continuation hands its wait back for reuse and
        // may ask for the next frame at once.
        var frame = world.Time.FrameCount;
        var kept = 0;
        for (var i = 0; i < nextFrame.Count; i++)
        {
            var wait = nextFrame[i];
            if (wait.IsDone) continue;
            if (wait.Mark < frame) dueThisFrame.Add(wait);
            else nextFrame[kept++] = wait;
        }

        nextFrame.RemoveRange(kept, nextFrame.Count - kept);
        for (var i = 0; i < dueThisFrame.Count; i++) dueThisFrame[i].Complete();
        dueThisFrame.Clear();
    }

    private void CompleteWhere(List<Pending> waits, Func<Pending, World, bool> due)
    {
        var count = waits.Count;
        for (var i = 0; i < count; i++)
            if (!waits[i].Task.IsCompleted && due(waits[i], world)) waits[i].Complete();
        waits.RemoveAll(static w => w.Task.IsCompleted);
    }

    private void RunPosted()
    {
        // Only what was queued before this pass: work that posts more (Task.Yield in a loop) goes on later.
        var count = posted.Count;
        while (count-- > 0 && posted.TryDequeue(out var work))
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception e)
            {
                world.Log.LogError(e, "Posted work failed");
            }
        }
    }
}
