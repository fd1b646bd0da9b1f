using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.AI;
using Mall.Game.Characters;

namespace Mall.Content.Characters.Guests;

/// <summary>The path the guest was spawned on, for the room choice along it, and the queue of the room it heads for.</summary>
public sealed class GuestPath : Node
{
    private Guest guest = null!;

    [Inject]
    public void Construct(Guest guest) => this.guest = guest;

    protected override void DeclarePorts()
    {
        AddValueOutput<PathMetadata?>("Path", () => guest.Path);
        AddValueOutput<GuestsQueue?>("Target Queue", () => guest.TargetRoom?.GuestsQueue);
    }
}
