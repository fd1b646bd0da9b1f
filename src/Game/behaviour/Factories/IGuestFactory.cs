using System.Numerics;
using Mall.Game.Characters;

namespace Mall.Game.Factories;

/// <summary>Makes guests and knows every guest alive.</summary>
public interface IGuestFactory
{
    /// <summary>Every live guest the factory made, in the order it made them.</summary>
    IReadOnlyList<Guest> Guests { get; }

    Guest CreateGuest(Vector3 position, Quaternion rotation);
}
