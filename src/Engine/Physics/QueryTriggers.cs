namespace Mall.Engine.Physics;

/// <summary>Whether an overlap or ray query reports trigger colliders.</summary>
public enum QueryTriggers
{
    /// <summary>Triggers are reported like solid colliders.</summary>
    Collide,

    /// <summary>Only solid colliders are reported.</summary>
    Ignore,
}
