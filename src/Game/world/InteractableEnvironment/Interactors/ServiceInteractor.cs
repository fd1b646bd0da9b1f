using Mall.Game.Items;

namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>Services a place that needs it, with empty hands, resuming where the last servicer stopped.</summary>
public sealed class ServiceInteractor(IServiceableEnvironment target, HandsPile handsPile) : Interactor<IServiceableEnvironment>(target)
{
    private float progress;

    public override void OnStart() => progress = Target.ServiceProgress;

    public override void OnUpdate()
    {
        if (!Target.IsServiceNeed || handsPile.pile.Count.CurrentValue > 0) return;
        progress += Target.Transform.SceneObject.World.Time.DeltaTime;
        Target.Service(progress);
        if (progress >= 1f) Target.Fix();
    }

    public override void OnStop()
    {
    }
}
