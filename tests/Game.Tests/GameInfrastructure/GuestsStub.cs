using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Factories;

namespace Mall.Game.Tests.GameInfrastructure;

/// <summary>Bare guests, standing where they are put: enough to see who was sent where.</summary>
internal sealed class GuestsStub(Scene scene) : IGuestFactory
{
    private readonly List<Guest> guests = [];

    public IReadOnlyList<Guest> Guests => guests;

    public Guest CreateGuest(Vector3 position, Quaternion rotation)
    {
        var obj = scene.Create("Guest");
        obj.Transform.SetPositionAndRotation(position, rotation);
        var guest = obj.AddComponent(new Guest());
        guests.Add(guest);
        return guest;
    }
}
