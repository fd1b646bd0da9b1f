using Mall.Engine.Animation;
using Mall.Engine.Hosting;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Animation;

/// <summary>
/// A host with one animator on a two-state controller: A and B, each holding the left arm at
/// its own pitch (A: +10, B: -80), so a state's share of the pose can be read off the arm.
/// </summary>
internal sealed class AnimatorFixture : IDisposable
{
    public const float PitchA = 10f;
    public const float PitchB = -80f;

    public AnimatorFixture(Action<AnimatorControllerLayer, AnimatorState, AnimatorState>? wire = null)
    {
        Host = TestHost.Create(out var scene);
        Scene = scene;
        var layer = Controller.AddLayer("Base");
        A = layer.AddState("A", ArmClip("a", PitchA));
        B = layer.AddState("B", ArmClip("b", PitchB));
        wire?.Invoke(layer, A, B);
        Object = scene.Create("person");
        Animator = Object.AddComponent<Animator>();
        Animator.Controller = Controller;
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public AnimatorController Controller { get; } = new();

    public AnimatorState A { get; }

    public AnimatorState B { get; }

    public SceneObject Object { get; }

    public Animator Animator { get; }

    public string Current => Animator.GetCurrentStateInfo(0).Name;

    /// <summary>How far the left arm is pitched at the last evaluation, in degrees.</summary>
    public float ArmPitch => PitchOf(Animator.Pose[RigPart.ArmL].Rotation);

    public static Clip ArmClip(string name, float pitch, float length = 1f, bool loop = true) =>
        new ProceduralClip(name, length, loop, (_, _, pose) => pose.Set(RigPart.ArmL, pitch));

    /// <summary>The signed pitch of a rotation about X.</summary>
    public static float PitchOf(System.Numerics.Quaternion q) => 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;

    public void Dispose() => Host.Dispose();
}
