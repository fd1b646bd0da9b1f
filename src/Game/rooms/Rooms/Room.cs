using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.AI;
using Mall.Game.Estates;

namespace Mall.Game.Rooms;

/// <summary>
/// A fixed slot of the mall with a shape, entrances and the content it holds now. Its object's
/// name is its identity: the key of its estate, its balance rows, its save and its start entry.
/// </summary>
public sealed class Room : Component
{
    public RoomFormFactor formFactor;

    /// <summary>Where guests go in; may be empty, then the room's own transform serves.</summary>
    public List<Transform> entrances = [];

    /// <summary>Income multiplier, written from the room's balance row.</summary>
    public int RwMultiplier = 1;

    /// <summary>Purchase price per business kind, written from the room's balance row.</summary>
    public List<RoomPrice> RoomPrices = [];

    /// <summary>The line of guests in front of the room; set in the scene, or adopted by the configurable room factory.</summary>
    public GuestsQueue? GuestsQueue;

    private IEstatesFactory? estatesFactory;

    /// <summary>The kind of the current content; set by <see cref="Init"/> and <see cref="MakeClean"/> only.</summary>
    public RoomContentType State { get; private set; }

    /// <summary>The content now under the room; null before the first build.</summary>
    public RoomContent? CurrentContentObject { get; private set; }

    public RoomFormFactor FormFactor => formFactor;

    /// <summary>Locked rooms and businesses take visitors; empty, dirty and clean sites do not.</summary>
    public bool IsAvailableForVisitors => State is not (RoomContentType.None or RoomContentType.Dirty or RoomContentType.Clean);

    [Inject]
    public void Construct(IEstatesFactory estatesFactory) => this.estatesFactory = estatesFactory;

    public void Init(RoomContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        RemoveCurrentContent();
        CurrentContentObject = content;
        content.Init(this);
        State = content.Type;
        BindObjectEstates(content);
    }

    /// <summary>Destroys the current content's object; the state and the reference stay as they are.</summary>
    public void RemoveCurrentContent()
    {
        if (CurrentContentObject.IsAlive()) CurrentContentObject!.SceneObject.Destroy();
    }

    /// <summary>Marks the room clean without touching its content.</summary>
    public void MakeClean() => State = RoomContentType.Clean;

    /// <summary>The entrance nearest to <paramref name="from"/>; the earlier one on a tie.</summary>
    public Transform GetEntrance(Vector3 from)
    {
        if (entrances is not { Count: > 0 }) return Transform;
        var best = entrances[0];
        var bestDistance = float.MaxValue;
        foreach (var entrance in entrances)
        {
            var distance = Vector3.Distance(from, entrance.Position);
            if (distance < bestDistance)
            {
                best = entrance;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>
    /// The objects of a business that carry their own estate get it here, keyed by the room's
    /// name, an underscore and the object's name (the cashier of M3 is M3_cashier).
    /// </summary>
    private void BindObjectEstates(RoomContent content)
    {
        if (estatesFactory == null || !content.IsAlive()) return;
        // Collected first: handing an object its estate may switch it off.
        foreach (var entik in content.SceneObject.GetComponentsInChildren<RoomEstateEntik>())
            entik.SetEstate(estatesFactory.GetOrCreate(Name + "_" + entik.Key, Estates.State.NotAvailable));
    }

    /// <summary>What a business kind costs in this room.</summary>
    public sealed record RoomPrice(RoomContentType Type, int Price);
}
