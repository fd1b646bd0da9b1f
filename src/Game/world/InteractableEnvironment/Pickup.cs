using Mall.Engine.Scenes;

namespace Mall.Game.InteractableEnvironment;

/// <summary>
/// A spot where a character stands for a while to receive something: the timer runs while the
/// character stands there and is done once <see cref="duration"/> has passed; leaving, or being
/// handed what the spot gives, resets it. What is handed out is up to the kind of pickup.
/// </summary>
public class Pickup : Component
{
    /// <summary>How long a character must stand for one pick, in game seconds.</summary>
    public float duration = 1f;

    private float timeElapsed;

    /// <summary>The share of the pick done, 0..1.</summary>
    public float Progress { get; private set; }

    /// <summary>Between <see cref="StartPickup"/> and <see cref="StopPickup"/>.</summary>
    public bool Using { get; private set; }

    /// <summary>The stand has lasted the whole duration; cleared by <see cref="StopPickup"/>.</summary>
    public bool IsDone { get; private set; }

    public event Action? PickStarted;

    public event Action? Stopped;

    /// <summary>Starts picking, keeping the time already stood.</summary>
    public virtual void StartPickup()
    {
        Using = true;
        PickStarted?.Invoke();
    }

    public virtual void Picking(float deltaTime)
    {
        if (!Using) return;
        timeElapsed += deltaTime;
        Progress = duration <= 0 ? 1f : Math.Clamp(timeElapsed / duration, 0f, 1f);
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
