namespace Mall.Engine.Animation;

/// <summary>
/// One layer of an <see cref="AnimatorController"/>: its states (the first added is the
/// default), the transitions from any state, and the weight a fresh animator gives it.
/// A layer poses only the parts its clips claim, over the layers before it.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyStateTransitions = [];

    internal AnimatorControllerLayer(string name, float defaultWeight)
    {
        Name = name;
        DefaultWeight = defaultWeight;
    }

    public string Name { get; }

    public float DefaultWeight { get; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Tested before the current state's own transitions.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>Where a fresh animator starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, Clip clip)
    {
        if (FindState(name) != null) throw new InvalidOperationException($"Layer {Name} already has a state {name}.");
        var state = new AnimatorState(name, clip);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i].Name == name) return states[i];
        return null;
    }

    public AnimatorState? FindState(int nameHash)
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i].NameHash == nameHash) return states[i];
        return null;
    }

    /// <summary>The state with this name; throws when the layer has none.</summary>
    public AnimatorState State(string name) =>
        FindState(name) ?? throw new KeyNotFoundException($"Layer {Name} has no state {name}.");

    public override string ToString() => Name;
}
