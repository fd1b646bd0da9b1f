namespace Mall.Engine.Animation;

/// <summary>
/// A procedural animation: a pose of the rig's parts as a function of the clip's time and the
/// animator's parameters. Clips hold no per-character state, so one clip serves every animator.
/// </summary>
public abstract class Clip
{
    protected Clip(string name, float length, bool loop)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip {name} needs a positive length.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one cycle (looping clips) or of the whole clip.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>How fast the clip's time runs for these parameters (1: real time); a walk speeds up with its character.</summary>
    public virtual float TimeScale(AnimatorParameters parameters) => 1f;

    /// <summary>
    /// Writes the pose at <paramref name="time"/> seconds into <paramref name="pose"/> (cleared by
    /// the caller). Looping clips get their running time, which may exceed <see cref="Length"/>;
    /// others get it clamped to <see cref="Length"/>.
    /// </summary>
    public abstract void Sample(float time, AnimatorParameters parameters, RigPose pose);

    public override string ToString() => Name;
}
