using System.Numerics;
using Mall.Game.Characters;

namespace Mall.Game.AI.AIInteractable;

/// <summary>A stall's seat: it only records which guest holds it.</summary>
public sealed class GuestServicePoint : PointOfInterest
{
    private const float SittingRange = 0.5f;

    public Guest? Owner { get; private set; }

    public bool IsTaken => Owner != null;

    /// <summary>The owner has arrived: it stands closer than half a metre to the point.</summary>
    public bool IsGuestSitting => Owner != null && Vector3.Distance(Owner.Transform.Position, Position) < SittingRange;

    public void Take(Guest guest) => Owner = guest;

    public void Vacate() => Owner = null;
}
