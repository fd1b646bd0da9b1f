/*
 * Builds one headless world holding a kinematic capsule hero with the runner, and a container that
 * supplies the runner's dependencies. Tests add zones with Zone and then teleport the hero with
 * StandIn or Leave; both end in Step, since overlaps change in a physics step and not when the
 * position is written. Scene and Host come from Items, so everything here shares that world and
 * ends with it. Wallet, Level, Compositor and Bars are the same instances the container hands out,
 * which lets a test inspect what an interactor did to them.
 */
using System.Numerics;
using Mall.Content.Interface;
using Mall.Engine.Hosting;
using Mall.Engine.Injection;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.Characters;
using Mall.Game.GameInfrastructure;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Tests.Items;
using Mall.Game.UI.Factories;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Interactors;

/// <summary>
/// A body with the interactor runner walking in and out of trigger zones, through the real
/// physics, and the interactor catalogue resolved by a container the way the mall binds it.
/// The hero's steering is there for the rows that need it, switched off, and so are its hands.
/// </summary>
internal sealed class RunnerScene : IDisposable
{
    /// <summary>
    /// Zones are 2 wide, so one placed near the origin or on the positive side lies far from this
    /// spot and leaving it ends the overlap.
    /// </summary>
    private static readonly Vector3 Away = new(-20f, 0f, 0f);

    private readonly SceneObject hero;

    public RunnerScene()
    {
        // Property initializers run before this body, so Items, and with it Scene and Host,
        // already exists.
        hero = Scene.Create("Hero");
        hero.Transform.Position = Away;
        hero.AddComponent(new Body { IsKinematic = true });
        hero.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.6f, Center = new Vector3(0f, 0.8f, 0f) });
        Steering = hero.AddComponent(new ControllingByPlayer { Enabled = false });
        Runner = hero.AddComponent(new PlayerInteractorRunner());
        var hands = Scene.Create("Hands", hero);
        var handsView = hands.AddComponent(new StackPileView());
        var handsPile = hands.AddComponent(new ItemsPile { view = handsView });
        // The piles and hands are constructed by direct calls, because the container injects
        // nothing but the runner on this hero.
        handsPile.Construct(Items.Transitor);
        Hands = hands.AddComponent(new HandsPile { pile = handsPile });
        Hands.Construct(new HandsScene.CargoView());
        var container = new DiContainer(Host.World, "runner scene");
        container.Bind<Wallet>().FromInstance(Wallet);
        container.Bind<ItemsTransitor>().FromInstance(Items.Transitor);
        container.Bind<IGameCompositor<MallSceneStates>>().FromInstance(Compositor);
        container.Bind<PlayerLevel>().FromInstance(Level);
        var hud = Scene.Create("Hud");
        hud.AddComponent(new RectTransform());
        hud.AddComponent(new Canvas());
        var barsContainer = Scene.Create("WorldSpace", hud).AddComponent(new RectTransform()).Stretch();
        Bars = new TransformAttachedProgressBarFactory(ProgressBarTemplate.Prefab, barsContainer);
        container.Bind<ITransformAttachedProgressBarFactory>().FromInstance(Bars);
        container.Bind<InteractorCatalogue>().AsSingle();
        Catalogue = container.Resolve<InteractorCatalogue>();
        // The runner was made by hand, so it gets its dependencies here, once the bindings are
        // complete. The step that follows runs with the hero still away from any zone.
        container.Inject(Runner);
        Step();
    }

    public ItemsScene Items { get; } = new();

    public Scene Scene => Items.Scene;

    public HeadlessHost Host => Items.Host;

    public Wallet Wallet { get; } = new(0);

    public PlayerLevel Level { get; } = new(1, [0, 1000], NullLogger.Instance);

    public RecordingCompositor Compositor { get; } = new();

    public InteractorCatalogue Catalogue { get; }

    public TransformAttachedProgressBarFactory Bars { get; }

    public ControllingByPlayer Steering { get; }

    public PlayerInteractorRunner Runner { get; }

    public HandsPile Hands { get; }

    public Transform Hero => hero.Transform;

    /// <summary>A trigger zone with the tag at <paramref name="x"/>, carrying a cash pile when asked.</summary>
    public BoxCollider Zone(string tag, bool withPile, float x = 0f)
    {
        var zone = Scene.Create(tag + " zone");
        zone.Tag = tag;
        zone.Transform.Position = new Vector3(x, 0f, 0f);
        // The box reaches from x - 1 to x + 1 and from the floor to height 1, so it meets the
        // capsule of a hero standing at the zone's position.
        var collider = zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 1f, 2f), Center = new Vector3(0f, 0.5f, 0f) });
        if (withPile)
        {
            var view = zone.AddComponent(new SquarePileView());
            zone.AddComponent(new ItemsPile { view = view }).Construct(Items.Transitor);
        }

        // This frame need not contain a physics step. A zone created around a waiting hero needs a
        // call to Step before its overlap can be relied on.
        Host.RunFrames(1);
        return collider;
    }

    public void StandIn(Collider zone)
    {
        hero.Transform.Position = zone.Transform.Position;
        Step();
    }

    public void Leave()
    {
        hero.Transform.Position = Away;
        Step();
    }

    /// <summary>Frames until one physics step has run, so the trigger pairs are up to date.</summary>
    public void Step()
    {
        // At least one frame runs, as the counts start equal. The loop ends only when the fixed
        // step count moves, so it must not be called in a world whose physics time stands still.
        var before = Host.World.Time.FixedStepCount;
        while (Host.World.Time.FixedStepCount == before) Host.World.Frame(HeadlessHost.FrameTime);
    }

    public void Dispose() => Items.Dispose();
}
