using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Characters;

namespace Mall.Game.Factories;

/// <summary>
/// Makes a guest from the guest template in a random skin and runs its own context. A new guest
/// is born under a hidden container, so that it wakes only once it is dressed.
/// </summary>
public sealed class GuestFactory : IGuestFactory
{
    public const string ContainerName = "Guest Factory Temp Container";

    /// <summary>Routines a guest may run at once (its graph's waits), reserved as it is made.</summary>
    private const int RoutinesPerGuest = 2;

    private readonly DiContainer diContainer;
    private readonly Prefab stampel;
    private readonly IReadOnlyList<Prefab> views;
    private readonly SceneObject factoryHiddenEntik;
    private readonly List<Guest> guests = [];
    private readonly Action<Guest> onGuestGone;

    public GuestFactory(DiContainer diContainer, GuestsSettings guestsSettings)
    {
        this.diContainer = diContainer;
        stampel = guestsSettings.Stampel;
        views = guestsSettings.Skins;
        if (views.Count == 0) throw new ArgumentException("The guest settings list no skin.", nameof(guestsSettings));
        var scene = diContainer.World.Scenes.ActiveScene ?? throw new InvalidOperationException("Guests can only be made in a loaded scene.");
        factoryHiddenEntik = scene.Create(ContainerName);
        factoryHiddenEntik.SetActive(false);
        onGuestGone = guest => guests.Remove(guest);
    }

    public IReadOnlyList<Guest> Guests => guests;

    public Guest CreateGuest(Vector3 position, Quaternion rotation)
    {
        var obj = diContainer.InstantiatePrefab(stampel, position, rotation, factoryHiddenEntik.Transform);
        var skin = diContainer.World.Instantiate(diContainer.World.Random.Pick(views), obj.Transform);
        skin.Transform.LocalPosition = Vector3.Zero;
        skin.Transform.LocalEulerAngles = Vector3.Zero;
        obj.Transform.SetParent(null, keepWorld: true);
        obj.GetComponent<GameObjectContext>()?.Run();
        var guest = obj.GetComponent<Guest>() ?? throw new InvalidOperationException($"The guest template {stampel.Name} has no {nameof(Guest)} on its root.");
        guests.Add(guest);
        guest.MovedAway += onGuestGone;
        diContainer.World.Routines.Reserve(RoutinesPerGuest * guests.Count);
        return guest;
    }
}
