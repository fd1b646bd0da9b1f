using Mall.Engine.Routines;
using Mall.Game.Characters;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.UI;
using Microsoft.Extensions.Logging;

namespace Mall.Game.GameInfrastructure.States;

/// <summary>
/// The state of cleaning a dirty room: the hero in the cleaner's outfit with the vacuum cleaner,
/// the cleaning bar showing, and a gauge that watches the floor's dirt, then the bag, until the
/// room is done. The room's completion is bound to the place and callback of the moment the bag
/// was emptied, so leaving or changing rooms while it clears can't complete another room.
/// </summary>
public sealed class CleaningState(CleaningBar cleaningBar, Hero hero, SceneRunletRunner sceneRunletRunner, PlayerLevel playerLevel, ILogger logger)
    : IGameState<CleaningStatePayload>
{
    /// <summary>The floor counts as clean once no more than a sixth of its dirt is left.</summary>
    public const float FloorMargin = 1.2f;

    /// <summary>Seconds the bins take to shrink away.</summary>
    public const float ClearTime = 0.5f;

    private DirtyPlace? dirtyPlace;
    private Action? onForceCompleted;
    private Routine? barUpdateRoutine;

    public CleaningStage Stage { get; private set; }

    /// <summary>The place being cleaned, or the last one.</summary>
    public DirtyPlace? Place => dirtyPlace;

    public void Enter(CleaningStatePayload? payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        dirtyPlace = payload.DirtyPlace ?? throw new ArgumentException("The cleaning state needs the dirty place to clean.", nameof(payload));
        onForceCompleted = payload.ForceCompletedCallback;
        Stage = CleaningStage.Cleaning;
        logger.LogInformation("Entered {State}", nameof(CleaningState));

        cleaningBar.Transform.Parent?.SceneObject.SetActive(true);
        cleaningBar.ChangeToVacuum();
        cleaningBar.Show();
        cleaningBar.Value = 1f - dirtyPlace.DirtPercentage;

        barUpdateRoutine = sceneRunletRunner.StartRoutine(UpdateBar());
        hero.StartRoutine(hero.SmoothSetCleaner());
        hero.DropHands();
    }

    public void Exit()
    {
        logger.LogInformation("Left {State}", nameof(CleaningState));
        cleaningBar.Transform.Parent?.SceneObject.SetActive(false);
        cleaningBar.Hide();
        barUpdateRoutine?.Stop();
        barUpdateRoutine = null;
        hero.ToggleVacuumCleaner(false);
        hero.heroViewProvider.StartRoutine(hero.heroViewProvider.SmoothSetMain());
        dirtyPlace?.MarkLeft();
    }

    /// <summary>Finishes the room: the bins clear away, the experience is added, and the room completes once they are gone.</summary>
    public void ClearSecondStage()
    {
        if (dirtyPlace == null || Stage == CleaningStage.Complete) return;
        Stage = CleaningStage.Complete;
        var place = dirtyPlace;
        if (place.IsClearing) return;
        var callback = onForceCompleted;
        void ForceComplete()
        {
            place.OnComplete -= ForceComplete;
            callback?.Invoke();
        }

        place.OnComplete += ForceComplete;
        place.ClearAll(ClearTime);
        playerLevel.AddExp(place.ExpReward);
    }

    private IEnumerator<object?> UpdateBar()
    {
        while (true)
        {
            Step();
            yield return null;
        }
    }

    private void Step()
    {
        switch (Stage)
        {
            case CleaningStage.Cleaning:
                var cleaned = (1f - dirtyPlace!.DirtPercentage) * FloorMargin;
                cleaningBar.Value = cleaned;
                if (cleaned < 1f) return;
                dirtyPlace.ClearFirstStage();
                cleaningBar.ChangeToBackPack();
                Stage = CleaningStage.FirstStage;
                break;
            case CleaningStage.FirstStage:
                var emptied = 1f - hero.vacuumCleaner.GetPercentage();
                cleaningBar.BackpackValue = emptied;
                if (emptied >= 1f) ClearSecondStage();
                break;
        }
    }
}
