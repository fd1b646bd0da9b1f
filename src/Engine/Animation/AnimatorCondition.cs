/*
 * Reads one named parameter and compares it, so that a transition can demand several such tests
 * together before it fires.
 */
namespace Mall.Engine.Animation;

/// <summary>One test of a parameter that a transition needs.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f)
{
    /// <summary>
    /// A name that was never set reads as 0, so Less than 1, Equals 0 and False all hold for it.
    /// </summary>
    public bool Holds(AnimatorParameters parameters) => Mode switch
    {
        AnimatorConditionMode.Greater => parameters.Number(Parameter) > Threshold,
        AnimatorConditionMode.Less => parameters.Number(Parameter) < Threshold,
        AnimatorConditionMode.Equals => parameters.Number(Parameter) == Threshold,
        AnimatorConditionMode.True or AnimatorConditionMode.Trigger => parameters.GetBool(Parameter),
        AnimatorConditionMode.False => !parameters.GetBool(Parameter),
        _ => false,
    };
}
