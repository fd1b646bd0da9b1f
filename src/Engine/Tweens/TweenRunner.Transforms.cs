using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens.Plugins;

namespace Mall.Engine.Tweens;

public sealed partial class TweenRunner
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public Tweener<Vector3> Move(Transform transform, Vector3 end, float duration) =>
        Bind(Owned(transform), new Tweener<Vector3>(this, () => transform.Position, v => transform.Position = v, end, duration, Vector3Plugin.Instance));

    /// <summary>Moves the position relative to the parent to <paramref name="end"/>.</summary>
    public Tweener<Vector3> LocalMove(Transform transform, Vector3 end, float duration) =>
        Bind(Owned(transform), new Tweener<Vector3>(this, () => transform.LocalPosition, v => transform.LocalPosition = v, end, duration, Vector3Plugin.Instance));

    /// <summary>
    /// Moves the world position to <paramref name="end"/> in <paramref name="count"/> hops that rise
    /// <paramref name="power"/> units above the straight path.
    /// </summary>
    public Tweener<Vector3> Jump(Transform transform, Vector3 end, float power, int count, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        return Bind(Owned(transform), new Tweener<Vector3>(this, () => transform.Position, v => transform.Position = v, end, duration, new JumpPlugin(power, count)));
    }

    /// <summary>Turns the world rotation to <paramref name="end"/>, the shortest way round.</summary>
    public Tweener<Quaternion> Rotate(Transform transform, Quaternion end, float duration) =>
        Bind(Owned(transform), new Tweener<Quaternion>(this, () => transform.Rotation, q => transform.Rotation = q, end, duration, RotationPlugin.Instance));

    /// <summary>Turns the rotation relative to the parent to <paramref name="end"/>, the shortest way round.</summary>
    public Tweener<Quaternion> LocalRotate(Transform transform, Quaternion end, float duration) =>
        Bind(Owned(transform), new Tweener<Quaternion>(this, () => transform.LocalRotation, q => transform.LocalRotation = q, end, duration, RotationPlugin.Instance));

    /// <summary>
    /// Turns by <paramref name="degrees"/> (Euler angles about the world axes) from wherever the
    /// rotation is when the tween starts; angles past 180 go the long way, 360 is a full turn.
    /// </summary>
    public Tweener<Quaternion> RotateBy(Transform transform, Vector3 degrees, float duration) =>
        Bind(Owned(transform), new Tweener<Quaternion>(this, () => transform.Rotation, q => transform.Rotation = q, Quaternion.Identity, duration, new SpinPlugin(degrees)));

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public Tweener<Vector3> Scale(Transform transform, Vector3 end, float duration) =>
        Bind(Owned(transform), new Tweener<Vector3>(this, () => transform.LocalScale, v => transform.LocalScale = v, end, duration, Vector3Plugin.Instance));

    /// <summary>Scales the local scale to <paramref name="end"/> on all three axes.</summary>
    public Tweener<Vector3> Scale(Transform transform, float end, float duration) => Scale(transform, new Vector3(end), duration);

    /// <summary>
    /// Kicks the local scale by <paramref name="punch"/> and lets it swing back to where it was:
    /// <paramref name="vibrato"/> swings, each past the start by <paramref name="elasticity"/> (0..1)
    /// of the swing towards the punch.
    /// </summary>
    public Tweener<Vector3> PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Bind(Owned(transform), new Tweener<Vector3>(this, () => transform.LocalScale, v => transform.LocalScale = v, Vector3.Zero, duration, new PunchPlugin(punch, vibrato, elasticity)));

    private static T Bind<T>(Transform transform, T tween)
        where T : Tween
    {
        tween.ApplyTarget(transform.SceneObject);
        return tween;
    }

    /// <summary>Checks the transform before its tween is made, so a refused call leaves no tween behind.</summary>
    private Transform Owned(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (!ReferenceEquals(transform.SceneObject.World, World)) throw new ArgumentException($"{transform.SceneObject.Name} belongs to another world.", nameof(transform));
        return transform;
    }
}
