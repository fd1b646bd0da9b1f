using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Estates;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;

namespace Mall.Game.InteractableEnvironment;

/// <summary>
/// The spot in a clean room where the hero stands to choose the room's business. It shows while
/// the room's estate can be bought; when the estate is bought it goes for good and pays the
/// estate's experience.
/// </summary>
public sealed class RoomBuildArea : Component
{
    /// <summary>The tag of the area's trigger, by which the hero's interactors know it.</summary>
    public const string TriggerTag = TagsAndLayers.BuyRectTag;

    private PlayerLevel? playerLevel;

    /// <summary>The room the area builds.</summary>
    public Room? Room { get; private set; }

    /// <summary>The room's estate.</summary>
    public Estate? Estate { get; private set; }

    /// <summary>
    /// The purchase was opened from this area and the hero has not walked out since. It outlives
    /// the area being hidden under the hero (a previewed business hides the clean room), so that
    /// closing the window where the hero stands does not open it again by itself.
    /// </summary>
    public bool OpenedThisVisit { get; set; }

    [Inject]
    public void Construct(PlayerLevel playerLevel) => this.playerLevel = playerLevel;

    public void Init(Room room, Estate? estate)
    {
        Unsubscribe();
        Room = room;
        Estate = estate;
        if (estate == null || estate.State == State.Bought)
        {
            SceneObject.SetActive(false);
            return;
        }

        estate.StateChanged += OnEstateChanged;
        SceneObject.SetActive(estate.State == State.CanBuy);
    }

    public void OnEstateChanged(State current, State prevState)
    {
        if (current == State.CanBuy)
        {
            SceneObject.SetActive(true);
        }
        else if (current == State.Bought)
        {
            Unsubscribe();
            SceneObject.SetActive(false);
            playerLevel?.AddExp(Estate!.ExpReward);
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (Estate != null) Estate.StateChanged -= OnEstateChanged;
    }
}
