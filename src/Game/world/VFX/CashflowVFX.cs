using System.Numerics;
using Mall.Engine.Effects;
using Mall.Engine.Scenes;

namespace Mall.Game.VFX;

/// <summary>
/// A stream of cash between two moving ends: the particle systems emit at the source end and fly
/// to the destination end, and each end follows its transform through a <see cref="BoneAttacher"/>.
/// </summary>
public sealed class CashflowVFX : Component
{
    public BoneAttacher sourceAttacher = null!;

    public BoneAttacher destinationAttacher = null!;

    public ParticleSystem[] particles = [];

    private bool released;

    /// <summary>Whether any note is still emitted or in flight.</summary>
    public bool IsAlive => Array.Exists(particles, p => p.IsAlive);

    public void Show(Transform source, Vector3 sourceOffset, Transform destination)
    {
        sourceAttacher.Bone = source;
        sourceAttacher.Offset = sourceOffset;
        destinationAttacher.Bone = destination;
        // Place both ends now, so the first notes don't start from wherever the effect was made.
        sourceAttacher.ForceUpdate();
        destinationAttacher.ForceUpdate();
        foreach (var system in particles) system.Play();
    }

    /// <summary>Stops emitting; the ends stay where they are and the notes in flight land there.</summary>
    public void Hide()
    {
        sourceAttacher.Bone = null;
        destinationAttacher.Bone = null;
        foreach (var system in particles) system.Stop();
    }

    /// <summary>Hides the stream and destroys the effect once its last note has landed.</summary>
    public void Release()
    {
        Hide();
        released = true;
        if (!IsAlive) SceneObject.Destroy();
    }

    protected override void Update()
    {
        if (released && !IsAlive) SceneObject.Destroy();
    }
}
