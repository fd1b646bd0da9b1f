using Mall.Engine.Physics;
using Mall.Game.InteractableEnvironment.Interactors;

namespace Mall.Game.Tests.Interactors;

/// <summary>An interactor that counts its calls and can finish by itself.</summary>
internal sealed class ProbeInteractor(Collider zone) : Interactor<Collider>(zone)
{
    public int Starts { get; private set; }

    public int Updates { get; private set; }

    public int Stops { get; private set; }

    /// <summary>When set, the interactor finishes during its next update.</summary>
    public bool FinishOnUpdate { get; set; }

    public override void OnStart() => Starts++;

    public override void OnUpdate()
    {
        Updates++;
        if (FinishOnUpdate) CanContinue = false;
    }

    public override void OnStop() => Stops++;
}
