using Mall.Engine.Routines;
using Mall.Engine.Scenes;

namespace Mall.Game.InteractableEnvironment;

/// <summary>Shows a pickup's timer on its floor ring: frame by frame while it picks, empty once it stops.</summary>
public sealed class PickupRadialView : Component
{
    public Pickup pickup = null!;
    public RadialFillRenderer radialFillRenderer = null!;

    private Routine? pickingRoutine;

    protected override void OnEnable()
    {
        pickup.PickStarted += OnPickStarted;
        pickup.Stopped += OnStopped;
    }

    protected override void OnDisable()
    {
        pickup.PickStarted -= OnPickStarted;
        pickup.Stopped -= OnStopped;
    }

    private void OnPickStarted()
    {
        // A repeated start while picking must not leave the first routine running unseen.
        StopRoutine(pickingRoutine);
        pickingRoutine = StartRoutine(Follow());
    }

    private void OnStopped()
    {
        radialFillRenderer.Value = 0f;
        StopRoutine(pickingRoutine);
        pickingRoutine = null;
    }

    private IEnumerator<object?> Follow()
    {
        while (true)
        {
            radialFillRenderer.Value = pickup.Progress;
            yield return null;
        }
    }
}
