/*
 * Start sets two endless loops going on view, a full turn every 2 seconds and a scale pulse;
 * EnterTrigger swaps them for a one-second pop that destroys the object when it completes.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;

namespace Mall.Game.Cleaning;

/// <summary>A spinning, pulsing bonus on a dirty room's floor; touching it pops it away.</summary>
public sealed class VacuumPickup : Component
{
    public Transform view = null!;

    private Sequence? sequence;
    private bool taken;

    public void EnterTrigger()
    {
        // The object outlives the touch by the length of the pop, and another touch must not
        // restart it.
        if (taken) return;
        taken = true;
        // The spin is kept in no field, so it is reached through its target.
        World.Tweens.KillAll(view.SceneObject);
        sequence?.Kill();
        sequence = World.Tweens.CreateSequence()
            .Append(World.Tweens.Scale(view, 1.4f, 0.5f))
            .Append(World.Tweens.Scale(view, Vector3.Zero, 0.5f))
            .SetTarget(view.SceneObject)
            .OnComplete(() => SceneObject.Destroy());
    }

    protected override void Start()
    {
        World.Tweens.RotateBy(view, new Vector3(0f, 360f, 0f), 2f).SetEase(Ease.Linear).SetLoops(-1).SetTarget(view.SceneObject);
        sequence = World.Tweens.CreateSequence()
            .Append(World.Tweens.Scale(view, 1.2f, 1f))
            .Append(World.Tweens.Scale(view, 1f, 1f))
            .SetLoops(-1)
            .SetTarget(view.SceneObject);
    }
}
