namespace Mall.Engine.Animation;

/// <summary>What an <see cref="AnimatorCondition"/> tests about its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The number is greater than the threshold.</summary>
    Greater,

    /// <summary>The number is less than the threshold.</summary>
    Less,

    /// <summary>The number equals the threshold (for ints).</summary>
    Equals,

    /// <summary>The bool is true.</summary>
    True,

    /// <summary>The bool is false (unknown parameters are false).</summary>
    False,

    /// <summary>The trigger is set; the transition resets it when it fires.</summary>
    Trigger,
}
