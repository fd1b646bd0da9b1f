using System.Numerics;
using Mall.Engine.Effects;

namespace Mall.Game.Cleaning;

/// <summary>
/// A puff of smoke out of its pool: it plays once it has been placed and goes back to its pool by
/// itself when its particles have stopped.
/// </summary>
public sealed class VfxSmoke : PooledObject
{
    public VfxSmokePool? pool;

    private ParticleSystem? particles;
    private bool played;

    public override void Initialize()
    {
        particles = GetComponentInChildren<ParticleSystem>(includeInactive: true);
        if (particles != null) particles.Stopped += GoBack;
    }

    public override void Activate()
    {
        played = false;
        base.Activate();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        Transform.LocalScale = Vector3.One;
    }

    public void SetLocalScale(Vector3 scale) => Transform.LocalScale = scale;

    // Played a frame after it is handed out: the caller places it first, and the puff must start where it was put.
    protected override void Update()
    {
        if (played) return;
        played = true;
        if (particles != null) particles.Play();
        else GoBack();
    }

    private void GoBack()
    {
        if (pool != null) pool.Push(this);
        else SceneObject.SetActive(false);
    }
}
