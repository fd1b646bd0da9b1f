using System.Numerics;
using Mall.Engine.Effects;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;

namespace Mall.Game.Cleaning;

/// <summary>A garbage bin of a dirty room: the vacuum's bag is emptied into it, and it bounces while that goes on.</summary>
public sealed class Garbage : Component
{
    public const float PunchTime = 0.25f;

    public ParticleSystem? TrashParticles;
    public AttachToTarget? Attacher;
    public Transform View = null!;

    private Sequence? sequence;

    /// <summary>Raised when the bin's object is switched off: an unloading into it ends then.</summary>
    public event Action? OnDeactivate;

    /// <summary>The running bounce loop, if any.</summary>
    public Sequence? BounceSequence => sequence;

    public void StartBouncing()
    {
        sequence?.Kill();
        var wide = World.Random.Range(0.1f, 0.3f);
        var tall = World.Random.Range(0.2f, 0.6f);
        sequence = World.Tweens.CreateSequence()
            .Append(World.Tweens.PunchScale(View, new Vector3(wide, 0f, 0f), PunchTime))
            .Append(World.Tweens.PunchScale(View, new Vector3(0f, tall, 0f), PunchTime))
            .SetLoops(-1)
            .SetTarget(View.SceneObject);
    }

    public void StopBouncing()
    {
        KillBounce();
        World.Tweens.Scale(View, Vector3.One, PunchTime).SetTarget(View.SceneObject);
    }

    /// <summary>Ends the bounce loop where it is.</summary>
    public void KillBounce()
    {
        sequence?.Kill();
        sequence = null;
    }

    protected override void OnDisable() => OnDeactivate?.Invoke();
}
