using Mall.Engine.Scenes;
using Mall.Engine.Timeline;
using Mall.Game.Characters;
using Mall.Game.Utility;
using Microsoft.Extensions.Logging;

namespace Mall.Game.GameInfrastructure.States;

/// <summary>
/// The opening cut scene of the first launch: the interface and the hero are hidden while the
/// cut scene's timeline plays, and the state ends when the cut scene switches its own object off.
/// </summary>
public sealed class CutSceneState(Hero hero, HudToggler hudToggler, ILogger logger) : IGameState<CutScenePayload>
{
    private TimelinePlayer? scene;
    private DeactivationWatch? watch;

    public void Enter(CutScenePayload? payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        logger.LogInformation("Entered {State}", nameof(CutSceneState));
        hudToggler.SetVisible(false);
        hero.ToggleVisibility(false);
        hero.ToggleMoving(false);

        var template = MiscStampels.Instance?.FirstCutScene
            ?? throw new InvalidOperationException("The opening cut scene's template is not registered: MiscStampels.FirstCutScene must be set before the main scene starts.");
        var made = hero.World.Instantiate(template);
        scene = made.GetComponent<TimelinePlayer>()
            ?? throw new InvalidOperationException($"The cut-scene template {template} has no {nameof(TimelinePlayer)} on its root.");
        var finished = payload.Finished;
        watch = made.AddComponent(new DeactivationWatch(() => finished?.Invoke()));
        scene.Play();
    }

    public void Exit()
    {
        logger.LogInformation("Left {State}", nameof(CutSceneState));
        // The watch goes first: nothing done while leaving may count as the cut scene's end.
        watch?.Destroy();
        watch = null;
        if (hero.IsAlive())
        {
            hero.ToggleVisibility(true);
            hero.ToggleMoving(true);
        }

        hudToggler.SetVisible(true);
        scene?.Destroy();
        scene = null;
    }
}
