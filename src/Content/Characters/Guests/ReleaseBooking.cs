using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.Characters;
using Mall.Game.Rooms;

namespace Mall.Content.Characters.Guests;

/// <summary>
/// Ends the guest's visit: the business of its target room releases what it reserved, and the
/// guest has no target any more. A guest destroyed mid-visit releases it too, so that no
/// business fills up with guests who are gone.
/// </summary>
public sealed class ReleaseBooking : Node
{
    private Guest guest = null!;
    private FlowOutput done = null!;

    [Inject]
    public void Construct(Guest guest)
    {
        this.guest = guest;
        guest.MovedAway += Release;
    }

    protected override void DeclarePorts()
    {
        done = AddFlowOutput("Out");
        AddFlowInput("In", () =>
        {
            Release(guest);
            done.Call();
        });
    }

    private static void Release(Guest guest)
    {
        if (guest.TargetRoom?.CurrentContentObject is IBookable business) business.RemoveBooking(guest);
        guest.TargetRoom = null;
    }
}
