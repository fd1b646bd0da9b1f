using Mall.Engine.Scenes;

namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>One action a character performs for as long as it stays in a trigger zone.</summary>
public interface IInteractor
{
    /// <summary>The component on whose behalf the interactor acts; set before <see cref="OnStart"/>.</summary>
    Component Owner { get; set; }

    void OnStart();

    /// <summary>Once per frame while the interaction goes on.</summary>
    void OnUpdate();

    void OnStop();

    /// <summary>False once the interactor has finished by itself and wants to be stopped.</summary>
    bool CanContinue { get; }
}
