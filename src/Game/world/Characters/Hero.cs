using Mall.Engine.Injection;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;

namespace Mall.Game.Characters;

/// <summary>
/// The player's character: the one the joystick steers, the cameras follow and the room services
/// watch. It carries goods in its hands pile and wears the main outfit, or the cleaner's outfit
/// with the vacuum cleaner while a dirty room is being cleaned.
/// </summary>
public sealed class Hero : Character
{
    /// <summary>How long the outfit change takes before the vacuum cleaner comes out, in game seconds.</summary>
    public const float CleanerDelay = 1f;

    public VacuumCleaner vacuumCleaner = null!;
    public HeroViewProvider heroViewProvider = null!;

    // Bumped whenever the cleaner is wanted anew or no longer wanted, so that a vacuum cleaner
    // still waiting for its outfit change comes out only if nothing has changed the plan since.
    private int cleanerRequest;

    /// <summary>The hero's hands; injected.</summary>
    public HandsPile HandsPile { get; private set; } = null!;

    /// <summary>The share of the last full load still in the vacuum cleaner's bag.</summary>
    public float BackpackPercentage => vacuumCleaner.GetPercentage();

    [Inject]
    public void Construct(HandsPile handsPile) => HandsPile = handsPile;

    /// <summary>
    /// The change into the cleaner's outfit, then, a second later, the vacuum cleaner. Leaving the
    /// cleaning mode within that second (the main outfit chosen again, or the vacuum cleaner put
    /// away) calls the vacuum cleaner off, so it never shows up after the mode has ended.
    /// </summary>
    public IEnumerator<object?> SmoothSetCleaner()
    {
        var request = ++cleanerRequest;
        heroViewProvider.StartRoutine(heroViewProvider.SmoothSetCleaner());
        yield return Wait.Seconds(CleanerDelay);
        if (request == cleanerRequest) vacuumCleaner.SceneObject.SetActive(true);
    }

    public void SetCleanerCharacter() => StartRoutine(SmoothSetCleaner());

    public void SetMainCharacter() => heroViewProvider.StartRoutine(heroViewProvider.SmoothSetMain());

    public void ToggleVacuumCleaner(bool isOn)
    {
        if (!isOn) cleanerRequest++;
        vacuumCleaner.SceneObject.SetActive(isOn);
    }

    public void ToggleMoving(bool canMove)
    {
        var controlling = GetComponent<ControllingByPlayer>();
        if (controlling != null) controlling.Enabled = canMove;
    }

    public void ToggleVisibility(bool isVisible)
    {
        heroViewProvider.ToggleVisiblity(isVisible);
        HandsPile.SceneObject.SetActive(isVisible);
    }

    /// <summary>Empties the hands of their settled items, each back to its pool; items still flying in stay.</summary>
    public void DropHands()
    {
        while (HandsPile.TryToTake(out var item)) item.Utilize();
    }

    // A bare hero (a test's, a walker's) may have no outfits to follow.
    protected override void Awake()
    {
        if (heroViewProvider != null) heroViewProvider.MainChosen += CallOffCleaner;
    }

    protected override void OnDestroy()
    {
        if (heroViewProvider != null) heroViewProvider.MainChosen -= CallOffCleaner;
    }

    private void CallOffCleaner() => cleanerRequest++;
}
