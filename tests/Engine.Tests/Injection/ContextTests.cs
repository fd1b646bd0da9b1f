/*
 * Checks when contexts install bindings, inject components and start services in relation to the
 * life of scene objects. Probes and Starter services write to one shared Journal, so its entries
 * give a single order across waking, injection, enabling, initializing and ticking. Scenes are
 * built in callbacks passed to TestScenes.Load, often through LoadWithContext, and their contexts
 * then start by themselves or by an explicit Run. Ticks appear only when a test calls world.Frame.
 */
using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Injection;

public sealed class ContextTests : IDisposable
{
    private readonly World world = new();
    private readonly Journal journal = new();

    public sealed class Starter(Journal journal, string label) : IInitializable, ITickable
    {
        public void Initialize() => journal.Add($"{label}.Initialize");

        public void Tick() => journal.Add($"{label}.Tick");
    }

    /// <summary>Like the game's entry point: adds an installer to a waiting scene context and runs it when it wakes.</summary>
    public sealed class EntryPoint : Component
    {
        /// <summary>
        /// Context and Extra have to be set before the component is added, because Awake uses both
        /// without a null check.
        /// </summary>
        public SceneContext? Context { get; set; }

        public IInstaller? Extra { get; set; }

        protected override void Awake()
        {
            // Must come before Run, which installs what the list holds when the context starts.
            Context!.Installers.Add(Extra!);
            Context.Run();
        }
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AWaitingSceneContextDoesNothingUntilRunThenInstallsWhatWasAppended()
    {
        SceneContext? context = null;
        Probe? probe = null;
        TestScenes.Load(world, "Main", s =>
        {
            context = s.Create("context").AddComponent(new SceneContext { AutoRun = false });
            probe = s.Create("probe").AddComponent(new Probe(journal, "probe"));
        });
        // A whole frame passes, so the context had its chance to start and the probe its chance to
        // be injected.
        world.Frame(1 / 60f);
        Assert.False(context!.HasStarted);
        Assert.Null(probe!.Injected);

        // Bound by its class alone, yet Initialize is expected to run, so a service need not be
        // bound under IInitializable.
        context.Installers.Add(new InlineInstaller(c => c.Bind<Starter>().AsSingle().WithArguments(journal, "late")));
        context.Run();
        // The second call must change nothing: the probe's injection count stays at 1.
        context.Run();

        Assert.True(context.IsRunning);
        Assert.Same(context.Container, probe.Injected);
        Assert.Equal(1, probe.Injections);
        Assert.Equal("late.Initialize", journal.Entries[^1]);
    }

    [Fact]
    public void AnEntryPointStartingTheContextWhileTheSceneBuildsInjectsAfterEveryAwakeAndBeforeOnEnable()
    {
        TestScenes.Load(world, "Main", s =>
        {
            var context = s.Create("context").AddComponent(new SceneContext { AutoRun = false });
            s.Create("first").AddComponent(new Probe(journal, "first"));
            s.Create("entry").AddComponent(new EntryPoint
            {
                Context = context,
                Extra = new InlineInstaller(c => c.BindInterfacesTo<Starter>().AsSingle().WithArguments(journal, "service")),
            });
            // Created after the entry point has called Run, yet "last.Awake" comes before both
            // Construct entries. A Run during the build is therefore held back until the objects
            // made later have woken too.
            s.Create("last").AddComponent(new Probe(journal, "last"));
        });
        world.Frame(1 / 60f);

        // The service is initialized after injection but before the first Start, so a component's
        // Start can rely on it.
        Assert.Equal(
            ["first.Awake", "last.Awake", "first.Construct", "last.Construct", "first.OnEnable", "last.OnEnable", "service.Initialize", "first.Start", "last.Start", "service.Tick"],
            journal.Entries);
    }

    [Fact]
    public void TheProjectContextIsMadeOnceFromItsInstallersAndScenesResolveFromIt()
    {
        ProjectContext.Configure(world, new InlineInstaller(c =>
        {
            c.Bind<Journal>().FromInstance(journal);
            // Only the label is given as an argument; the journal parameter is filled from the
            // binding above.
            c.BindInterfacesTo<Starter>().AsSingle().WithArguments("project");
        }));
        var first = LoadWithContext("First", c => c.BindInterfacesTo<Starter>().AsSingle().WithArguments("scene"));
        world.Frame(1 / 60f);
        // Loaded after the only frame and without a service of its own. A second
        // "project.Initialize" in the journal would mean that the project context had been made
        // again.
        var second = LoadWithContext("Second", _ => { });

        Assert.Same(journal, first.Container.Resolve<Journal>());
        Assert.Same(ProjectContext.Of(world).Container, second.Container.Parent);
        Assert.Equal(["project.Initialize", "scene.Initialize", "project.Tick", "scene.Tick"], journal.Entries);
        // The project context already exists, so installers that come this late are refused with
        // an exception instead of being ignored.
        Assert.Throws<InvalidOperationException>(() => ProjectContext.Configure(world));
    }

    [Fact]
    public void ObjectContextsRunWithTheSceneAndInjectOnlyTheirOwnTree()
    {
        Probe? scenery = null, body = null, hand = null;
        var context = LoadWithContext("Main", c => c.Bind<string>().FromInstance("scene"), s =>
        {
            scenery = s.Create("scenery").AddComponent(new Probe(journal, "scenery"));
            var hero = s.Create("hero");
            // The int is bound only on the hero and the string only in the scene. The hero's
            // container can resolve both, while the scene's does not see the 7.
            hero.AddComponent<GameObjectContext>().Installers.Add(new InlineInstaller(c => c.Bind<int>().FromInstance(7)));
            body = hero.AddComponent(new Probe(journal, "body"));
            // Has no context of its own; as a child of the hero it gets the hero's container and
            // not the scene's.
            hand = s.Create("hand", hero).AddComponent(new Probe(journal, "hand"));
        });

        var heroContainer = body!.Injected!;
        Assert.Same(context.Container, scenery!.Injected);
        Assert.Same(context.Container, heroContainer.Parent);
        Assert.Same(heroContainer, hand!.Injected);
        Assert.Equal((7, "scene"), (heroContainer.Resolve<int>(), heroContainer.Resolve<string>()));
        Assert.False(context.Container.HasBinding<int>());
        // The body lies inside both the scene and the hero's tree, and must still be injected only
        // once.
        Assert.Equal(1, body.Injections);
    }

    [Fact]
    public void AnObjectMadeLaterIsInjectedByItsOwnContextWhenRunByHand()
    {
        var context = LoadWithContext("Main", c => c.Bind<string>().FromInstance("scene"));
        Probe? body = null;
        var guest = new Prefab("guest", s =>
        {
            var obj = s.Create("guest");
            obj.AddComponent<GameObjectContext>().Installers.Add(new InlineInstaller(c => c.BindInterfacesTo<Starter>().AsSingle().WithArguments(journal, "guest")));
            body = obj.AddComponent(new Probe(journal, "guest"));
            return obj;
        });
        var hidden = context.SceneObject.Scene.Create("hidden");
        // An inactive parent keeps the new guest from waking, so the test can look at it before
        // its context has run.
        hidden.SetActive(false);

        var made = context.Container.InstantiatePrefab(guest, Vector3.Zero, Quaternion.Identity, hidden.Transform);
        // The guest carries its own GameObjectContext, so the scene's container leaves its probe
        // without injection.
        Assert.Null(body!.Injected);

        // Leaving the inactive parent wakes and enables the guest. Its context is still waiting,
        // so Construct and Initialize follow only with Run.
        made.Transform.SetParent(null);
        made.GetComponent<GameObjectContext>()!.Run();

        Assert.Same(context.Container, body.Injected!.Parent);
        Assert.Equal(["guest.Awake", "guest.OnEnable", "guest.Construct", "guest.Initialize"], journal.Entries);
    }

    /// <summary>
    /// With AutoRun the context starts during loading, so the scene's probe is injected before
    /// OnEnable. Without it loading completes first, and the later Run injects a probe that is
    /// already enabled. The room's entries are the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, "scene.Awake scene.Construct scene.OnEnable room.Awake room.Construct room.OnEnable built")]
    [InlineData(false, "scene.Awake scene.OnEnable scene.Construct room.Awake room.Construct room.OnEnable built")]
    public void ATemplateInstantiatedByAStartingServiceIsReadyWhenItReturns(bool autoRun, string expected)
    {
        var prefab = new Prefab("room", s =>
        {
            var obj = s.Create("room");
            obj.AddComponent(new Probe(journal, "room"));
            return obj;
        });
        var context = LoadWithContext(
            "Main",
            c => c.BindInterfacesTo<Builder>().AsSingle().WithArguments(prefab),
            s => s.Create("probe").AddComponent(new Probe(journal, "scene")),
            autoRun);
        // Starts the waiting context in the second case; in the first it has already started, and
        // the call adds no entries.
        context.Run();

        Assert.Equal(expected.Split(' '), journal.Entries);
    }

    /// <summary>
    /// Loads a scene whose context is created after the objects from build, so the tests don't
    /// depend on the context being made first.
    /// </summary>
    private SceneContext LoadWithContext(string name, Action<DiContainer> install, Action<Scene>? build = null, bool autoRun = true)
    {
        SceneContext? context = null;
        TestScenes.Load(world, name, s =>
        {
            build?.Invoke(s);
            context = s.Create("context").AddComponent(new SceneContext { AutoRun = autoRun });
            context.Installers.Add(new InlineInstaller(c =>
            {
                // Binds the journal for services that take it as a parameter, unless the container
                // already reports one. This comes before install, whose bindings may need it.
                if (!c.HasBinding<Journal>()) c.Bind<Journal>().FromInstance(journal);
                install(c);
            }));
        });
        // Relies on Load having run the callback before it returns; otherwise the context would
        // still be null.
        return context!;
    }

    public sealed class Builder(DiContainer container, Prefab prefab, Journal journal) : IInitializable
    {
        public void Initialize()
        {
            var room = container.InstantiatePrefab(prefab);
            // "built" is written only if the room was already injected, and by this very
            // container, when InstantiatePrefab returned.
            if (room.GetComponent<Probe>()!.Injected == container) journal.Add("built");
        }
    }
}
