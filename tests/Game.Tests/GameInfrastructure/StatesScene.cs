/*
 * Builds a small world for the state tests in its constructor, in an order that matters: sprites
 * and templates are registered, content data and the content factory follow, then the room with
 * its estate, the hero, the camera and the window, and last the container's bindings. Everything
 * stands on the ContentScene, whose host, scene, log and container are passed on and whose
 * disposal ends it all. A test then asks for a compositor, a vehicle or a purchase card and steps
 * Host to let time pass.
 */
using System.Numerics;
using Mall.Content.Characters;
using Mall.Content.Effects;
using Mall.Content.Interface;
using Mall.Content.Rooms;
using Mall.Content.Scenes;
using Mall.Engine;
using Mall.Engine.Animation;
using Mall.Engine.Cameras;
using Mall.Engine.Hosting;
using Mall.Engine.Injection;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Engine.Splines;
using Mall.Engine.UI;
using Mall.Game.AI;
using Mall.Game.Cameras;
using Mall.Game.Characters;
using Mall.Game.Estates;
using Mall.Game.Factories;
using Mall.Game.GameInfrastructure;
using Mall.Game.Items;
using Mall.Game.Misc;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.Services;
using Mall.Game.Tests.Cleaning;
using Mall.Game.Tests.Rooms;
using Mall.Game.UI;
using Mall.Game.Utility;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.GameInfrastructure;

/// <summary>
/// What the game states work with, small: a clean room (large "R1" unless told) with a price
/// list, content data for a few kinds, a hero with outfits and hands, the room camera, the
/// interface root with the real purchase window, the room-open and cut-scene templates, a guest
/// spawner over bare guests, and a container binding it all the way the mall does. The
/// compositor is made on demand.
/// </summary>
internal sealed class StatesScene : IDisposable
{
    /// <summary>
    /// With the default cash of 2500 toys can be paid for, leaving 2200, while lego is 500 too
    /// dear.
    /// </summary>
    public const int ToysPrice = 300;
    public const int FashionPrice = 200;
    public const int LegoPrice = 3000;

    private readonly ItemsTransitor transitor = new(new ItemsTransitorSettings { maxTime = 0.2f, timeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f) });

    /// <summary>
    /// formFactor has to be Large or Stall, the only shapes with a clean template to fill the room
    /// at the start.
    /// </summary>
    public StatesScene(int cash = 2500, string roomName = "R1", RoomFormFactor formFactor = RoomFormFactor.Large)
    {
        var world = Host.World;
        Icons.Register(world);
        WindowSprites.Register(world);
        RoomPreviews.Register(world);
        new MiscStampels { RoomOpenAnimation = RoomOpenEffect.Prefab, FirstCutScene = OpeningCutScene.Prefab }.Enable(world);

        // Load order: clean, toys (fits), fashion (another shape), lego (fits), supermarket (fits, no
        // price), candies (can't be built), dirty.
        Content.Template("Clean_Large", RoomFormFactor.Large, RoomContentType.Clean);
        Content.Template("Clean_Stall", RoomFormFactor.Stall, RoomContentType.Clean);
        Content.Data("01_Clean", RoomContentType.Clean, "Clean_Large", "Clean_Stall");
        Content.Template("Toys_Large", RoomFormFactor.Large, RoomContentType.ToysStore);
        Content.Template("Toys_Stall", RoomFormFactor.Stall, RoomContentType.ToysStore);
        Content.Data("02_Toys", RoomContentType.ToysStore, "Toys_Large", "Toys_Stall");
        Content.Template("Fashion_Left", RoomFormFactor.LeftCorner, RoomContentType.FashionShop);
        Content.Data("03_Fashion", RoomContentType.FashionShop, "Fashion_Left");
        // Registered directly, since LegoTemplate is a prefab with children of its own; the name
        // inside it is what the data on the next line refers to.
        Content.Library.Register(new RoomContentStampel(LegoTemplate, RoomFormFactor.Large, RoomContentType.Lego));
        Content.Data("04_Lego", RoomContentType.Lego, "Lego_Large");
        Content.Template("Market_Large", RoomFormFactor.Large, RoomContentType.Supermarket);
        Content.Data("05_Market", RoomContentType.Supermarket, "Market_Large");
        // Offered for large rooms by its data, but its template is of another kind: the factory can't build it here.
        Content.Template("Candies_Large", RoomFormFactor.Large, RoomContentType.Coffee);
        Content.Data("07_Candies", RoomContentType.Candies, "Candies_Large");
        Content.Template("Dirty_Large", RoomFormFactor.Large, RoomContentType.Dirty);
        Content.Data("06_Dirty", RoomContentType.Dirty, "Dirty_Large");
        ContentFactory = Content.Factory();

        Room = Content.Room(roomName, formFactor, new Vector3(0f, 0f, 10f));
        var entrance = Scene.Create("Entrance", Room.SceneObject);
        // Four units from the room's origin along its own negative z: with the room at z 10 and
        // unturned, that is world z 6.
        entrance.Transform.LocalPosition = new Vector3(0f, 0f, -4f);
        Room.entrances.Add(entrance.Transform);
        // Fashion has a price but no template for a large room, candies a price but nothing that
        // can be built, and the supermarket a template but no price, so each misses one condition
        // for being sold.
        Room.RoomPrices =
        [
            new(RoomContentType.ToysStore, ToysPrice), new(RoomContentType.FashionShop, FashionPrice),
            new(RoomContentType.Lego, LegoPrice), new(RoomContentType.Candies, ToysPrice),
        ];
        Room.Init(ContentFactory.CreateContent(Room, formFactor, RoomContentType.Clean)!);
        CleanContent = Room.CurrentContentObject!;
        Estates.Add(new Estate(Room.Name, State.CanBuy));

        Hero = MakeHero();
        var cameraObject = Scene.Create("RoomCamera");
        RoomCamera = cameraObject.AddComponent(new LookingAtRoomCamera { vCam = cameraObject.AddComponent(new VirtualCamera()) });
        // Starts switched off, so a test can tell whether a state turned it on.
        cameraObject.SetActive(false);

        HudRoot = Scene.Create("Hud");
        HudRoot.AddComponent(new RectTransform());
        HudRoot.AddComponent(new Canvas());
        Window = BuyRoomWindowTemplate.Build(Scene, HudRoot);

        Wallet = new Wallet(cash);
        // The content scene's own container, not a new one, so the bindings below are added to it.
        Container = Content.Container;
        var rooms = new ConfigurableRoomsFactory(ContentFactory, Container);
        Guests = new GuestsStub(Scene);
        // Guests has to be assigned first, as MakeSpawner hands it on to the spawner.
        Spawner = MakeSpawner(rooms);
        Container.Bind<ILogger>().FromInstance(world.Log);
        Container.Bind<Wallet>().FromInstance(Wallet);
        Container.Bind<IRoomContentFactory>().FromInstance(ContentFactory);
        Container.Bind<IRoomsFactory>().FromInstance(rooms);
        Container.Bind<TempAISpawner>().FromInstance(Spawner);
        Container.Bind<IEstatesFactory>().FromInstance(Estates);
        Container.Bind<Hero>().FromInstance(Hero);
        Container.Bind<LookingAtRoomCamera>().FromInstance(RoomCamera);
        Container.Bind<BuyRoomWindow>().FromInstance(Window);
        Container.Bind<HudToggler>().FromInstance(new HudToggler(HudRoot));
        // The cleaning state is made with the others; these tests never enter it.
        Container.Bind<CleaningBar>().FromInstance(CleaningRig.MakeBar(Scene));
        Container.Bind<SceneRunletRunner>().FromInstance(Scene.Create("Runner").AddComponent(new SceneRunletRunner()));
        Container.Bind<PlayerLevel>().FromInstance(new PlayerLevel(1, [0, 1000], world.Log));
        // After all the bindings, since the window's dependencies are resolved from them.
        Container.Inject(Window);
        // One frame for the components added above to start in.
        Host.RunFrames(1);
    }

    /// <summary>
    /// The initializer runs before the constructor's body, which reaches Host and Scene through
    /// this property from its first statement.
    /// </summary>
    public ContentScene Content { get; } = new();

    public HeadlessHost Host => Content.Fixture.Host;

    public Scene Scene => Content.Fixture.Scene;

    public CapturingLoggerFactory Log => Content.Fixture.Log;

    public DiContainer Container { get; }

    public RoomsContentFactory ContentFactory { get; }

    public Room Room { get; }

    /// <summary>
    /// Noted once at set-up, so it still points to the first, clean content after a purchase has
    /// put something else in the room.
    /// </summary>
    public RoomContent CleanContent { get; }

    public EstateList Estates { get; } = new();

    public Hero Hero { get; }

    public HeroViewProvider View => Hero.heroViewProvider;

    public LookingAtRoomCamera RoomCamera { get; }

    public SceneObject HudRoot { get; }

    public BuyRoomWindow Window { get; }

    public Wallet Wallet { get; }

    /// <summary>Adds guests only when asked: the scene has no room open to visitors.</summary>
    public TempAISpawner Spawner { get; }

    public GuestsStub Guests { get; }

    /// <summary>A compositor over the scene's bindings; its states log to <paramref name="statesLog"/> when given.</summary>
    public MallSceneCompositor Compositor(ISaveLoad saveLoad, ILogger? statesLog = null)
    {
        var container = Container;
        if (statesLog != null)
        {
            // The given logger goes into a child container, leaving the scene's own ILogger
            // binding as it was for everything else.
            container = new DiContainer(Host.World, "states", Container);
            container.Bind<ILogger>().FromInstance(statesLog);
        }

        var compositor = new MallSceneCompositor(container, saveLoad);
        // Enters the first state: walking when the store holds the launched flag, otherwise the
        // cut scene.
        compositor.Initialize();
        return compositor;
    }

    /// <summary>A parked vehicle at <paramref name="position"/>, turned by <paramref name="yaw"/> degrees, with its freight point and its driving lights.</summary>
    public Vehicle Vehicle(Vector3 position, float yaw = 0f)
    {
        var root = Scene.Create("Vehicle");
        root.Transform.SetPositionAndRotation(position, Rotations.Yaw(yaw));
        var freight = Scene.Create("Freight", root);
        freight.Transform.LocalPosition = new Vector3(0f, 0.7f, 0.8f);
        var lights = Scene.Create("Lights", root);
        // Off while parked, and expected to be off again once a drive has ended.
        lights.SetActive(false);
        var vehicle = root.AddComponent(new Vehicle { freightAttachPoint = freight.Transform, enableZone = lights });
        Host.RunFrames(1);
        return vehicle;
    }

    /// <summary>The card standing for <paramref name="type"/> in the open window.</summary>
    public RoomItem Card(RoomContentType type) => Window.ActiveItems.Single(i => i.Target.ContentType == type);

    public void Dispose() => Content.Dispose();

    /// <summary>A lego shop whose purchase spot the preview must hide.</summary>
    private static readonly Prefab LegoTemplate = new("Lego_Large", scene =>
    {
        // Made anew in the scene handed in, so the one static prefab can serve every StatesScene.
        var root = scene.Create("Lego_Large");
        root.AddComponent(new RoomContent { FormFactor = RoomFormFactor.Large, Type = RoomContentType.Lego });
        scene.Create("Shelf", root);
        scene.Create("Spot", root).AddComponent(new DisableOnPreviewTag());
        return root;
    });

    private TempAISpawner MakeSpawner(IRoomsFactory rooms)
    {
        var root = Scene.Create("Spawner");
        root.Transform.Position = new Vector3(0f, 0f, -20f);
        // Disabled, so it marks out an area without taking part in physics.
        var box = root.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 1f, 2f), Enabled = false });
        var path = Scene.Create("Path", root);
        var spline = path.AddComponent(new SplineComponent { Spline = new Spline([new Vector3(0f, 0f, -20f), Vector3.Zero], SplineType.Linear) });
        path.AddComponent(new PathMetadata { levels = [1], spline = spline });
        var spawner = root.AddComponent(new TempAISpawner { spawnRect = box });
        // Constructed by hand with a level of its own, apart from the PlayerLevel bound in the
        // container; it is made with 1, the number the path lists in its levels.
        spawner.Construct(Guests, rooms, new PlayerLevel(1, [0, 10], NullLogger.Instance));
        return spawner;
    }

    /// <summary>
    /// Puts the hero together from the inside out, calling each Construct by hand: the pile gets
    /// the transitor, the hands get the view provider and the hero gets the hands. Both outfits
    /// have to exist before the provider that refers to them.
    /// </summary>
    private Hero MakeHero()
    {
        var root = Scene.Create("Hero");
        var main = Outfit(root, "Main");
        var cleaner = Outfit(root, "Cleaner");
        cleaner.SceneObject.SetActive(false);
        var provider = root.AddComponent(new HeroViewProvider { mainView = main, cleanerView = cleaner });
        var hero = root.AddComponent(new Hero { heroViewProvider = provider });
        provider.SetMain(false);

        var carry = Scene.Create("Carry", root);
        // Ties the carried goods to the main outfit's root bone, so whatever lies in the hands
        // moves with the animated body.
        carry.AddComponent(new BoneAttacher { Bone = main.GetBone(Bone.Root) });
        var handsObject = Scene.Create("Hands", carry);
        var view = handsObject.AddComponent(new StackPileView());
        var pile = handsObject.AddComponent(new ItemsPile { view = view });
        pile.Construct(transitor);
        var hands = handsObject.AddComponent(new HandsPile { pile = pile });
        hands.Construct(provider);
        hero.Construct(hands);
        return hero;
    }

    private static CharacterView Outfit(SceneObject root, string name)
    {
        var outfit = root.Scene.Create(name, root);
        var animator = HumanoidRigBuilder.Build(outfit, controller: HumanoidAnimatorController.Create());
        var rig = animator.SceneObject.GetComponent<Rig>()!;
        // Only the root bone is mapped, which is the one MakeHero asks for; a caller wanting
        // another bone has to add it here.
        return outfit.AddComponent(new CharacterView { animator = animator, Bones = { [Bone.Root] = rig[RigPart.Root] } });
    }
}
