namespace Mall.Engine;

/// <summary>The places in a frame where engine systems (physics, the container, animators, the camera rig) hook in.</summary>
public enum FramePhase
{
    /// <summary>Inside each fixed step, after components' FixedUpdate and fixed-step routines.</summary>
    FixedStep,

    /// <summary>After components' Update: the container's tickable services.</summary>
    Tick,

    /// <summary>After scheduled work: animators evaluate their rigs.</summary>
    Animation,

    /// <summary>After components' LateUpdate: the camera rig.</summary>
    LateTick,

    /// <summary>After destroyed objects were torn down.</summary>
    EndOfFrame,
}
