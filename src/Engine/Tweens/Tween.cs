using System.Runtime.CompilerServices;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tweens;

/// <summary>
/// Something that changes over game time: a value tween (<see cref="Tweener{T}"/>) or a
/// <see cref="Sequence"/> of them. It runs on the world's scaled time (unless set to unscaled),
/// plays once, and takes its starting values when it actually starts, after its delay.
/// Value tweens ease with <see cref="DefaultEase"/> unless told otherwise; sequences play their
/// time linearly. A tween bound to a target keeps running while the target is inactive and is
/// killed, without completing, once the target is destroyed.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The ease of value tweens that were not given one: quick start, gentle stop.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>How far the Back eases swing past their ends unless told otherwise.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private readonly TweenRunner runner;
    private SceneObject? targetObject;
    private Component? targetComponent;
    private Action? onComplete;
    private Action? onUpdate;
    private Action? onKill;
    private TaskCompletionSource? completion;
    private bool paused;

    private protected Tween(TweenRunner runner, float duration, Ease ease)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be a finite number of seconds, zero or more.");
        this.runner = runner;
        Duration = duration;
        Ease = ease;
    }

    public World World => runner.World;

    /// <summary>Seconds of one loop; for a sequence, the end of its last element.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited once, before the first loop.</summary>
    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; }

    public float Overshoot { get; private set; } = DefaultOvershoot;

    /// <summary>True when the tween runs on unscaled time, so pausing the game's clock does not stop it.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>The sequence that drives this tween, if it was put in one.</summary>
    public Sequence? Parent { get; private set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !stopped;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => !stopped && !paused;

    /// <summary>Delay plus all loops, in seconds; infinite when it loops forever.</summary>
    public double FullDuration => Duration <= 0f ? Delay : Loops < 0 ? double.PositiveInfinity : Delay + ((double)Duration * Loops);

    internal long CreatedFrame { get; set; }

    /// <summary>Stops advancing until <see cref="Play"/>; a tween in a sequence follows its sequence instead.</summary>
    public void Pause() => paused = true;

    public void Play() => paused = false;

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end
    /// (for an endless loop, the end of the current loop) and fires OnComplete; without, it
    /// leaves the values where they are and cancels whoever awaits it.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (stopped) return;
        if (complete && !TargetGone)
        {
            var endless = double.IsPositiveInfinity(FullDuration);
            Goto(endless ? EndOfCurrentLoop() : FullDuration);
            if (endless && !stopped) Stop(completed: true);
        }

        if (!stopped) Stop(completed: false);
    }

    /// <summary>Completes when the tween completes; cancelled when it is killed before that.</summary>
    public Task AwaitCompletion()
    {
        if (everCompleted) return Task.CompletedTask;
        if (stopped) return completion?.Task ?? Task.FromCanceled(new CancellationToken(canceled: true));
        completion ??= new TaskCompletionSource();
        return completion.Task;
    }

    public TaskAwaiter GetAwaiter() => AwaitCompletion().GetAwaiter();

    internal void ApplyEase(Ease ease, float overshoot)
    {
        Ease = ease;
        Overshoot = overshoot;
    }

    internal void ApplyDelay(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be a finite number of seconds, zero or more.");
        EnsureTimingEditable("delay");
        Delay = seconds;
    }

    internal void ApplyLoops(int loops, LoopType type)
    {
        if (loops is 0 or < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be -1 (forever) or at least 1.");
        EnsureTimingEditable("loops");
        Loops = loops;
        LoopType = type;
    }

    internal void ApplyUnscaled(bool unscaled) => IsUnscaled = unscaled;

    internal void ApplyTarget(SceneObject? target)
    {
        targetObject = target;
        targetComponent = null;
    }

    internal void ApplyTarget(Component? target)
    {
        targetComponent = target;
        targetObject = null;
    }

    internal void ApplyOnComplete(Action? action) => onComplete = action;

    internal void ApplyOnUpdate(Action? action) => onUpdate = action;

    internal void ApplyOnKill(Action? action) => onKill = action;

    internal bool IsBoundTo(SceneObject obj) => ReferenceEquals(targetObject, obj) || ReferenceEquals(targetComponent?.SceneObject, obj);

    internal void AttachTo(Sequence parent)
    {
        if (Parent != null) throw new InvalidOperationException("This tween is already in a sequence.");
        if (stopped) throw new InvalidOperationException("A killed or completed tween can't be put in a sequence.");
        if (HasBegun) throw new InvalidOperationException("A tween that has already started can't be put in a sequence.");
        if (Loops < 0) throw new InvalidOperationException("A tween that loops forever can't be put in a sequence: give it a loop count.");
        for (Tween? t = parent; t != null; t = t.Parent)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException("A sequence can't contain itself.");
        Parent = parent;
    }

    /// <summary>Hands the fully built tween to the runner; the last step of every constructor.</summary>
    private protected void Track() => runner.Register(this);

    /// <summary>True once the tween has moved: it started stepping or was driven by its sequence.</summary>
    private protected bool HasBegun => position > 0 || started;

    private protected void EnsureTimingEditable(string what)
    {
        if (Parent != null) throw new InvalidOperationException($"Set the {what} of a tween before putting it in a sequence.");
        if (HasBegun || stopped) throw new InvalidOperationException($"Set the {what} of a tween before it starts.");
    }
}
