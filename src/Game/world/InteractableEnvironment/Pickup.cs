using Mall.Engine.Scenes;

namespace Mall.Game.InteractableEnvironment;

/// <summary>
/// A spot on the floor where a character stands for <see cref="duration"/> seconds to receive
/// something: the shared timer of every pickup. Its interactor starts it when the character
/// arrives, advances it every frame and stops it (resetting the timer) after each hand-out and
/// when the character leaves. What is handed out is up to the subclass.
/// </summary>
public class Pickup : Component
{
    /// <summary>How long a character must stand to complete one pick, in game seconds.</summary>
    public float duration = 1f;

    protected float timeElapsed;

    /// <summary>Raised by every <see cref="StartPickup"/>.</summary>
    public event Action? PickStarted;

    /// <summary>Raised by every <see cref="StopPickup"/>.</summary>
    public event Action? Stopped;

    /// <summary>The elapsed share of <see cref="duration"/>, 0..1.</summary>
    public float Progress { get; protected set; }

    public bool Using { get; protected set; }

    public bool IsDone { get; protected set; }

    /// <summary>Starts or resumes picking; the elapsed time is kept.</summary>
    public virtual void StartPickup()
    {
        Using = true;
        PickStarted?.Invoke();
    }

    public virtual void Picking(float deltaTime)
    {
        if (!Using) return;
        timeElapsed += deltaTime;
        // A zero duration is done at once rather than dividing by zero.
        Progress = duration > 0f ? Math.Clamp(timeElapsed / duration, 0f, 1f) : 1f;
        if (timeElapsed >= duration) IsDone = true;
    }

    public virtual void StopPickup()
    {
        timeElapsed = 0f;
        Progress = 0f;
        Using = false;
        IsDone = false;
        Stopped?.Invoke();
    }
}
