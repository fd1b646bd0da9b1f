using Mall.Engine.Scenes;

namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>The base of every interactor: the scene thing the interaction is about, and who acts on it.</summary>
public abstract class Interactor<TComponent>(TComponent target) : IInteractor
    where TComponent : class
{
    public TComponent Target { get; } = target;

    public virtual Component Owner { get; set; } = null!;

    /// <summary>True from construction; only the interactor itself clears it.</summary>
    public virtual bool CanContinue { get; protected set; } = true;

    public abstract void OnStart();

    public abstract void OnUpdate();

    public abstract void OnStop();
}
