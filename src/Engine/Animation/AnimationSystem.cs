using Mall.Engine.Collections;

namespace Mall.Engine.Animation;

/// <summary>
/// Evaluates every live <see cref="Animator"/> of a world once a frame, in the animation phase
/// (after scheduled work, before late update), with the frame's scaled time step.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly SlotList<Animator> animators = new();
    private Animator?[] running = [];

    private AnimationSystem()
    {
    }

    /// <summary>The live animators, in no particular order.</summary>
    public IReadOnlyList<Animator> Animators => animators.Items;

    // The lookup comes first because the factory captures the world, which would allocate on every call.
    public static AnimationSystem Of(World world) => world.Services.Get<AnimationSystem>() ?? Create(world);

    private static AnimationSystem Create(World world) => world.Services.GetOrAdd(() =>
    {
        var system = new AnimationSystem();
        world.AddSystem(FramePhase.Animation, system);
        return system;
    });

    public void Run(World world)
    {
        var count = animators.Count;
        if (running.Length < count) running = new Animator[Math.Max(count, running.Length * 2)];
        animators.CopyTo(running!);
        var dt = world.Time.DeltaTime;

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
