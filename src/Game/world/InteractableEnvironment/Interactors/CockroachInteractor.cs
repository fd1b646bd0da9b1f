using Mall.Game.Cleaning;

namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>Stamping on a cockroach: it is squashed the moment the owner touches it.</summary>
public sealed class CockroachInteractor(Bug target) : Interactor<Bug>(target)
{
    public override void OnStart() => Target.Smash();

    public override void OnUpdate()
    {
    }

    public override void OnStop()
    {
    }
}
