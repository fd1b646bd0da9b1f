namespace Mall.Engine.Hosting;

/// <summary>
/// What the host tells the game about the application itself: focus and pause changes and
/// quitting. On the desktop, losing focus or being minimised counts as a pause.
/// </summary>
public sealed class ApplicationEvents
{
    /// <summary>Raised with true when the application pauses (loses focus, is minimised) and false when it resumes.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once when the application is about to quit.</summary>
    public event Action? Quitting;

    public bool IsPaused { get; private set; }

    /// <summary>Why the game stopped short of playing (a start it cannot go on from), or null while it plays.</summary>
    public string? StopReason { get; private set; }

    public static ApplicationEvents Of(World world) => world.Services.GetOrAdd(() => new ApplicationEvents());

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    public void Quit() => Quitting?.Invoke();

    /// <summary>The game cannot go on: it stays on screen as it is, and the host reports a failure when it exits.</summary>
    public void Stop(string reason) => StopReason ??= reason;
}
