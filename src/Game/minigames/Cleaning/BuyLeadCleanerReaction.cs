using Mall.Engine.Scenes;
using Mall.Game.Estates;
using Mall.Game.Rooms;

namespace Mall.Game.Cleaning;

/// <summary>
/// Hires a dirty room's cleaning bots when the hire's estate is bought; a hire bought in an earlier
/// session (restored as bought) sends them out as soon as the room is up again.
/// </summary>
public sealed class BuyLeadCleanerReaction : Component
{
    public RoomEstateEntik estateTarget = null!;

    private CleanersHandler? handler;
    private DirtyPlace? dirtyPlace;
    private bool started;
    private bool hired;

    /// <summary>Handed over by the dirty place when it starts.</summary>
    public void Construct(CleanersHandler? handler, DirtyPlace dirtyPlace)
    {
        this.handler = handler;
        this.dirtyPlace = dirtyPlace;
        if (started && estateTarget.Estate?.State == State.Bought) Hire();
    }

    protected override void Start()
    {
        started = true;
        estateTarget.Bought += Hire;
        if (estateTarget.Estate?.State == State.Bought) Hire();
    }

    protected override void OnDestroy()
    {
        if (estateTarget.IsAlive()) estateTarget.Bought -= Hire;
    }

    private void Hire()
    {
        if (hired || handler == null || dirtyPlace == null) return;
        hired = true;
        handler.StartClean(dirtyPlace);
    }
}
