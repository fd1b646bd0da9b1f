namespace Mall.Engine;

/// <summary>The phases of one frame, in the order they run (see <see cref="FrameSchedule"/> for what runs in each).</summary>
public enum FramePhase
{
    /// <summary>The host's new input is published; components enabled since the last frame join the update lists.</summary>
    Input,

    /// <summary>Once per fixed step of scaled time (at most a few a frame): FixedUpdate, fixed-step waits, physics.</summary>
    FixedStep,

    /// <summary>Each component's Start before its first update, then Update.</summary>
    Update,

    /// <summary>The container's tickable services.</summary>
    Tick,

    /// <summary>Routine steps, due timers and task continuations, tweens.</summary>
    ScheduledWork,

    /// <summary>Animators evaluate their rigs.</summary>
    Animation,

    /// <summary>Components' LateUpdate (bone followers, billboards).</summary>
    LateUpdate,

    /// <summary>Late-tickable services, particles, the camera rig, then world-anchored UI.</summary>
    LateTick,

    /// <summary>The host draws (headless: nothing).</summary>
    Render,

    /// <summary>Objects and components destroyed this frame are torn down.</summary>
    EndOfFrame,
}
