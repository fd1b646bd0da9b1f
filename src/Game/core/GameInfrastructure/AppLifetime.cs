using Mall.Engine.Hosting;
using Mall.Engine.Scenes;
using Mall.Game.Utility;

namespace Mall.Game.GameInfrastructure;

/// <summary>
/// Raises the save event: on the desktop when the window loses focus or is minimised, and when
/// the game quits — the moments a player can walk away from the game.
/// </summary>
public sealed class AppLifetime : ScenixSinglton<AppLifetime>
{
    /// <summary>Handlers that write what they keep in memory.</summary>
    public Action? OnSave;

    private ApplicationEvents? events;

    protected override void Awake()
    {
        base.Awake();
        if (!this.IsAlive()) return;
        events = ApplicationEvents.Of(World);
        events.PauseChanged += OnPauseChanged;
        events.Quitting += RaiseSave;
    }

    protected override void OnDestroy()
    {
        if (events == null) return;
        events.PauseChanged -= OnPauseChanged;
        events.Quitting -= RaiseSave;
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused) RaiseSave();
    }

    private void RaiseSave() => OnSave?.Invoke();
}
