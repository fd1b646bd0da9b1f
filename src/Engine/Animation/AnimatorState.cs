namespace Mall.Engine.Animation;

/// <summary>A state of an animator layer: a clip to play and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(string name, Clip clip)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Clip = clip;
    }

    public string Name { get; }

    public int NameHash { get; }

    public Clip Clip { get; }

    /// <summary>Multiplies the clip's own time scale.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Tested in the order they were added; the first that can fire does.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
