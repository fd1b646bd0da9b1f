using Mall.Engine.Collections;

namespace Mall.Engine.Animation;

/// <summary>
/// Evaluates every live <see cref="Animator"/> of a world once a frame, in the animation phase
/// (after scheduled work, before late update), with the frame's scaled time step.
/// </summary>
public sealed class AnimationSystem
{
    private readonly SlotList<Animator> animators = new();
    private Animator?[] running = [];

    internal AnimationSystem()
    {
    }

    /// <summary>The live animators, in no particular order.</summary>
    public IReadOnlyList<Animator> Animators => animators.Items;

    internal void Run(float dt)
    {
        var count = animators.Count;
        if (running.Length < count) running = new Animator[Math.Max(count, running.Length * 2)];
        animators.CopyTo(running!);

        // A clip may switch objects off mid-pass; those animators sit this frame out.
        for (var i = 0; i < count; i++)
        {
            var animator = running[i]!;
            running[i] = null;
            if (animator.RegistryIndex >= 0) animator.Evaluate(dt);
        }
    }

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);
}
