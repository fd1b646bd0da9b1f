using Mall.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tweens;

/// <summary>
/// The world's tweens: makes them (see the factory methods) and steps every running one by the
/// frame's scaled time (or unscaled, per tween) with the frame's scheduled work. A tween made
/// during a frame takes its first step in the next one, like the scheduler's waits.
/// </summary>
public sealed partial class TweenRunner
{
    private readonly List<Tween> tweens = [];

    internal TweenRunner(World world) => World = world;

    public World World { get; }

    /// <summary>Running tweens outside sequences (sequences count as one).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < tweens.Count; i++)
                if (tweens[i] is { IsActive: true, Parent: null }) count++;
            return count;
        }
    }

    /// <summary>Kills every running tween bound to <paramref name="target"/> or one of its components; returns how many.</summary>
    public int KillAll(SceneObject target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween is not { IsActive: true, Parent: null } || !tween.IsBoundTo(target)) continue;
            tween.Kill(complete);
            killed++;
        }

        return killed;
    }

    /// <summary>Kills every running tween without completing it (the world is going away).</summary>
    internal void KillEverything()
    {
        for (var i = 0; i < tweens.Count; i++)
            if (tweens[i] is { IsActive: true, Parent: null }) tweens[i].Kill();
        tweens.Clear();
    }

    internal void Register(Tween tween)
    {
        tween.CreatedFrame = World.Time.FrameCount;
        tweens.Add(tween);
    }

    internal void Update()
    {
        var frame = World.Time.FrameCount;
        var scaled = World.Time.DeltaTime;
        var unscaled = World.Time.UnscaledDeltaTime;

        // Tweens made by callbacks during this loop wait for the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween is not { IsActive: true, Parent: null } || tween.CreatedFrame >= frame) continue;
            try
            {
                tween.Advance(tween.IsUnscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                World.Log.LogError(e, "A tween failed and was killed");
                tween.Kill();
            }
        }

        RemoveFinished();
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween is { IsActive: true, Parent: null }) tweens[kept++] = tween;
        }

        if (kept < tweens.Count) tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
