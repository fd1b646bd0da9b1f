/*
 * Tests what CharacterInstaller binds in a character's own container, using a guest assembled by
 * hand in a headless host. The constructor registers Build as a scene and loads it, and Build puts
 * together the scene context, the guest with its own context, and one trigger room. The test
 * resolves the bindings, then moves the guest into the room to see the tracking work. Finally it
 * destroys the guest and reads the captured log for a failed unsubscription.
 */
using System.Numerics;
using Mall.Content.Characters;
using Mall.Engine.Animation;
using Mall.Engine.Hosting;
using Mall.Engine.Injection;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Characters.Services;
using Mall.Game.Estates;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Characters;

public sealed class CharacterInstallerTests : IDisposable
{
    private readonly CapturingLoggerFactory log = new();
    private readonly HeadlessHost host;
    /// <summary>
    /// Build assigns this field and the view while the scene loads, so both are set only once the
    /// constructor has run.
    /// </summary>
    private Character guest = null!;
    private CharacterView view = null!;

    public CharacterInstallerTests()
    {
        host = new HeadlessHost(new() { LoggerFactory = log });
        // Tags and layers are declared before the scene loads, because Build gives the room its
        // tag.
        TagsAndLayers.DeclareIn(host.World);
        host.World.Scenes.Register("Guests", Build);
        host.World.Scenes.Load("Guests");
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    private void Build(Scene scene)
    {
        // The scene's context carries the estate registry, which the room below needs for its
        // injection.
        scene.Create("Context").AddComponent(new SceneContext()).Installers.Add(new EstatesStub());
        var obj = scene.Create("Guest");
        // The guest starts at x = 10, well outside the room's trigger, which reaches from -2 to 2
        // on x and z. The later move to the origin is therefore a real entry.
        obj.Transform.Position = new Vector3(10f, 0f, 0f);
        guest = obj.AddComponent(new Character { basicSpeed = 3f });
        obj.AddComponent(new TriggerListener());
        obj.AddComponent(new Body { IsKinematic = true });
        obj.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.2f, Center = new Vector3(0f, 0.6f, 0f) });
        var skin = scene.Create("Skin", obj);
        var animator = HumanoidRigBuilder.Build(skin);
        view = skin.AddComponent(new CharacterView { animator = animator });
        var installer = obj.AddComponent(new CharacterInstaller());
        // Being a component does not make the installer run; the object's context has to list it
        // among its installers.
        obj.AddComponent(new GameObjectContext()).Installers.Add(installer);

        var room = scene.Create("M1");
        room.Tag = RoomTriggerListener.ROOM_TAG;
        room.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 2.5f, 4f), Center = new Vector3(0f, 1.25f, 0f) });
        room.AddComponent(new Room());
    }

    [Fact]
    public void A_character_gets_its_context_listener_room_tracking_view_and_transform_in_its_own_container()
    {
        var container = guest.GetComponent<GameObjectContext>()!.Container;
        Assert.Same(guest.Context, container.Resolve<CharacterContext>());
        Assert.Same(guest.GetComponent<TriggerListener>(), container.Resolve<ITriggerListener>());
        Assert.Same(view, container.Resolve<ICharacterView>());
        Assert.Same(guest.Transform, container.Resolve<Transform>());
        // Resolving twice must give one shared instance. A second listener would track rooms apart
        // from the one that updates the context.
        Assert.Same(container.Resolve<RoomTriggerListener>(), container.Resolve<RoomTriggerListener>());

        // The room tracking runs from the start and stops with the character.
        guest.Transform.Position = Vector3.Zero;
        // The frames give physics time to report the trigger and the listener time to set the
        // room.
        host.RunFrames(3);
        Assert.Equal("M1", guest.Context.Room?.Name);
        guest.SceneObject.Destroy();
        host.RunFrames(1);
        // The message would be logged if the listener removed a trigger callback that was not
        // subscribed, so its absence shows a clean teardown.
        Assert.DoesNotContain(log.Messages, m => m.Contains("Can't find subscription callback", StringComparison.Ordinal));
    }

    /// <summary>Rooms take the scene's estate registry when injected; these rooms never ask it for anything.</summary>
    private sealed class EstatesStub : Installer, IEstatesFactory
    {
        public event Action<Estate>? Added { add { } remove { } }

        public IReadOnlyCollection<Estate> AllEstates => [];

        public Estate this[string key] => throw new KeyNotFoundException(key);

        public Estate GetOrCreate(string key, State defaultState) => throw new NotSupportedException(key);

        public override void InstallBindings() => Container.Bind<IEstatesFactory>().FromInstance(this);
    }
}
