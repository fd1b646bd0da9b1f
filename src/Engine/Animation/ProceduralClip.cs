namespace Mall.Engine.Animation;

/// <summary>A <see cref="Clip"/> made from a pose function, for clips written in content code.</summary>
public sealed class ProceduralClip : Clip
{
    private readonly Action<float, AnimatorParameters, RigPose> sample;
    private readonly Func<AnimatorParameters, float>? timeScale;

    /// <param name="sample">Writes the pose for (time, parameters).</param>
    /// <param name="timeScale">How fast the clip's time runs for the parameters; null: real time.</param>
    public ProceduralClip(string name, float length, bool loop, Action<float, AnimatorParameters, RigPose> sample, Func<AnimatorParameters, float>? timeScale = null)
        : base(name, length, loop)
    {
        this.sample = sample;
        this.timeScale = timeScale;
    }

    public override float TimeScale(AnimatorParameters parameters) => timeScale?.Invoke(parameters) ?? 1f;

    public override void Sample(float time, AnimatorParameters parameters, RigPose pose) => sample(time, parameters, pose);
}
