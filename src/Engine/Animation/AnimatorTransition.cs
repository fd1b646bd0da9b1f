namespace Mall.Engine.Animation;

/// <summary>
/// A way from a state (or from any state) to <see cref="Destination"/>: it fires when all its
/// conditions hold and, with an exit time, once the source has played that far; then the
/// layer cross-fades into the destination over <see cref="Duration"/> seconds.
/// Built fluently: <c>idle.AddTransition(walk).WhenGreater("NormalizedSpeed", 0.05f)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Cross-fade time in seconds; 0 switches at once.</summary>
    public float Duration { get; set; } = 0.2f;

    public bool HasExitTime { get; set; }

    /// <summary>Normalized time of the source state after which the transition may fire (1: one full play).</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>For any-state transitions: whether it may fire while its destination is already the current state.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    public AnimatorTransition WhenGreater(string parameter, float threshold) => When(AnimatorConditionMode.Greater, parameter, threshold);

    public AnimatorTransition WhenLess(string parameter, float threshold) => When(AnimatorConditionMode.Less, parameter, threshold);

    public AnimatorTransition WhenEquals(string parameter, int value) => When(AnimatorConditionMode.Equals, parameter, value);

    public AnimatorTransition WhenTrue(string parameter) => When(AnimatorConditionMode.True, parameter);

    public AnimatorTransition WhenFalse(string parameter) => When(AnimatorConditionMode.False, parameter);

    public AnimatorTransition WhenTrigger(string parameter) => When(AnimatorConditionMode.Trigger, parameter);

    /// <summary>Fires only once the source state's normalized time reaches <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = seconds;
        return this;
    }

    /// <summary>Whether it would fire now from a source at <paramref name="sourceNormalizedTime"/>.</summary>
    public bool CanFire(AnimatorParameters parameters, float sourceNormalizedTime)
    {
        if (HasExitTime && sourceNormalizedTime < ExitTime) return false;
        for (var i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(parameters)) return false;
        return true;
    }

    /// <summary>Resets the triggers this transition tested, as it fires.</summary>
    internal void ConsumeTriggers(AnimatorParameters parameters)
    {
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].Mode == AnimatorConditionMode.Trigger) parameters.ResetTrigger(conditions[i].Parameter);
    }
}
