/*
 * Checks when a container calls the lifecycle methods of the services bound in it: initialize,
 * tick, late tick and dispose. The tests load a scene through LoadScene, which adds a
 * SceneContext, binds the shared journal and then runs the test's own bindings. The services take
 * that journal in their constructors and write "Type.Phase" entries to it. A test then steps the
 * world by frames or loads another scene, which ends the first, and compares the journal with the
 * expected order.
 */
using Mall.Engine.Injection;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Injection;

public sealed class LifecycleTests : IDisposable
{
    private readonly World world = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the journal starts empty each
    /// time.
    /// </summary>
    private readonly Journal journal = new();

    public abstract class Logged(Journal journal) : IInitializable, ITickable, ILateTickable, IDisposable
    {
        /// <summary>
        /// The runtime type gives the name, so an entry reads "A.Tick" although the method is
        /// declared in the base class.
        /// </summary>
        private string Who => GetType().Name;

        public void Initialize() => journal.Add($"{Who}.Initialize");

        public void Tick() => journal.Add($"{Who}.Tick");

        public void LateTick() => journal.Add($"{Who}.LateTick");

        public void Dispose() => journal.Add($"{Who}.Dispose");
    }

    public sealed class A(Journal journal) : Logged(journal);

    public sealed class B(Journal journal) : Logged(journal);

    public sealed class C(Journal journal) : Logged(journal);

    public sealed class D(Journal journal) : Logged(journal);

    public sealed class NeverMade : IInitializable
    {
        /// <summary>
        /// Throwing here makes the test fail as soon as anything constructs the type, even if its
        /// Initialize is not called.
        /// </summary>
        public NeverMade() => throw new InvalidOperationException("a transient binding must not be made for its lifecycle");

        public void Initialize()
        {
        }
    }

    public sealed class Updater : Component
    {
        /// <summary>
        /// Set by hand in the test, because this component is built with new and does not take the
        /// journal by injection.
        /// </summary>
        public Journal? Journal { get; set; }

        protected override void Update() => Journal?.Add("Updater.Update");

        protected override void LateUpdate() => Journal?.Add("Updater.LateUpdate");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each row holds the execution orders of A, B and C, then the expected sequence. In [1, 1, 0],
    /// C has the lowest number and goes first, while A and B tie at 1 and keep their binding order.
    /// </summary>
    public static TheoryData<int[], string[]> Orders => new()
    {
        { [0, 0, 0], ["A", "B", "C"] },
        { [0, -5, 0], ["B", "A", "C"] },
        { [10, 0, -1], ["C", "B", "A"] },
        { [1, 1, 0], ["C", "A", "B"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void ServicesRunByExecutionOrderThenBindingOrder(int[] orders, string[] expected)
    {
        LoadScene("Main", c =>
        {
            c.BindInterfacesTo<A>().AsSingle();
            // B is bound only under its own type, without its interfaces, and is still expected in
            // all four phases.
            c.Bind<B>().AsSingle();
            c.BindInterfacesAndSelfTo<C>().AsSingle();
            c.BindExecutionOrder<A>(orders[0]);
            c.BindExecutionOrder<B>(orders[1]);
            c.BindExecutionOrder<C>(orders[2]);
        });
        world.Frame(1 / 60f);
        // Loading the next scene unloads "Main", which brings on the Dispose phase.
        LoadScene("Next", _ => { });

        // The dot before the phase matters: "A.LateTick" ends with "Tick" but not with ".Tick", so
        // the two phases stay apart.
        foreach (var phase in new[] { "Initialize", "Tick", "LateTick", "Dispose" })
            Assert.Equal(expected.Select(who => $"{who}.{phase}"), journal.Entries.Where(e => e.EndsWith("." + phase, StringComparison.Ordinal)));
    }

    [Fact]
    public void OnlySharedServicesOfTheContextTakePartEachOnce()
    {
        var scene = LoadScene("Main", c =>
        {
            // One shared instance under three types must be initialized and disposed once, not
            // once for each type.
            c.Bind(typeof(A), typeof(IInitializable), typeof(IDisposable)).To(typeof(A)).AsSingle();
            c.Bind<NeverMade>().AsTransient();
            c.Bind<B>().FromInstance(new B(journal));
        });
        // A nested context with no bindings of its own must not run its parent's services a second
        // time.
        var child = scene.Create("child").AddComponent(new GameObjectContext());
        child.Run();

        Assert.Equal(["A.Initialize", "B.Initialize"], journal.Entries);
        world.Scenes.Load(LoadableEmpty());
        Assert.Equal(["A.Initialize", "B.Initialize", "A.Dispose", "B.Dispose"], journal.Entries);
    }

    [Fact]
    public void TickablesRunEveryFrameAfterUpdateAndLateTickablesAfterLateUpdate()
    {
        LoadScene("Main", c => c.BindInterfacesTo<A>().AsSingle(), s => s.Create("updater").AddComponent(new Updater { Journal = journal }));

        world.Frame(1 / 60f);
        world.Frame(1 / 60f);

        string[] frame = ["Updater.Update", "A.Tick", "Updater.LateUpdate", "A.LateTick"];
        // Initialize comes once, before the first frame; the four entries of a frame then repeat
        // in the same order.
        Assert.Equal(["A.Initialize", .. frame, .. frame], journal.Entries);
    }

    [Fact]
    public void UnloadingTheSceneDisposesItsServicesAndStopsTheirTicks()
    {
        LoadScene("Main", c => c.BindInterfacesTo<A>().AsSingle());
        world.Frame(1 / 60f);

        LoadScene("Next", _ => { });
        world.Frame(1 / 60f);

        Assert.Equal(["A.Initialize", "A.Tick", "A.LateTick", "A.Dispose"], journal.Entries);
    }

    [Fact]
    public void AnObjectContextIsDisposedWithItsObjectAndItsSceneGoesOn()
    {
        SceneObject? hero = null;
        LoadScene("Main", c => c.BindInterfacesTo<A>().AsSingle(), s =>
        {
            hero = s.Create("hero");
            hero.AddComponent<GameObjectContext>().Installers.Add(new InlineInstaller(c => c.BindInterfacesTo<B>().AsSingle()));
        });
        world.Frame(1 / 60f);

        // The destroyed object's B gets no further ticks, but its Dispose is expected only after
        // the scene's A has run the next frame.
        hero!.Destroy();
        world.Frame(1 / 60f);

        Assert.Equal(["B.Initialize", "A.Initialize", "A.Tick", "B.Tick", "A.LateTick", "B.LateTick", "A.Tick", "A.LateTick", "B.Dispose"], journal.Entries);
    }

    [Fact]
    public void UnloadingASceneDisposesItsObjectContextsInnermostAndNewestFirstThenTheSceneContext()
    {
        var scene = LoadScene("Main", c => c.BindInterfacesTo<A>().AsSingle(), s =>
        {
            var hero = s.Create("hero");
            hero.AddComponent<GameObjectContext>().Installers.Add(new InlineInstaller(c => c.BindInterfacesTo<B>().AsSingle()));
            s.Create("hand", hero).AddComponent<GameObjectContext>().Installers.Add(new InlineInstaller(c => c.BindInterfacesTo<C>().AsSingle()));
        });
        // This context is added after the scene has loaded, so the test calls Run itself, once the
        // installer is in the list. That makes D the newest and the first to be disposed; C
        // follows because "hand" is a child of "hero".
        var late = scene.Create("late").AddComponent(new GameObjectContext());
        late.Installers.Add(new InlineInstaller(c => c.BindInterfacesTo<D>().AsSingle()));
        late.Run();
        world.Frame(1 / 60f);

        LoadScene("Next", _ => { });

        Assert.Equal(["D.Dispose", "C.Dispose", "B.Dispose", "A.Dispose"], journal.Entries.Where(e => e.EndsWith(".Dispose", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFailingDisposableIsLoggedAndTheOthersStillRun()
    {
        LoadScene("Main", c =>
        {
            // Bound before A, so with equal execution orders it throws first, and A.Dispose shows
            // that the loop went on.
            c.Bind<IDisposable>().FromInstance(new Failing());
            c.BindInterfacesTo<A>().AsSingle();
        });

        LoadScene("Next", _ => { });

        Assert.Equal("A.Dispose", journal.Entries[^1]);
    }

    /// <summary>
    /// Runs build before it creates the context, so the test's objects are already in the scene.
    /// The journal is bound ahead of the test's own bindings, whose services need it in their
    /// constructors.
    /// </summary>
    private Scene LoadScene(string name, Action<DiContainer> install, Action<Scene>? build = null) =>
        TestScenes.Load(world, name, s =>
        {
            build?.Invoke(s);
            var context = s.Create("context").AddComponent<SceneContext>();
            context.Installers.Add(new InlineInstaller(c =>
            {
                c.Bind<Journal>().FromInstance(journal);
                install(c);
            }));
        });

    /// <summary>
    /// Registers the scene and returns its name, so the call can stand directly as the argument of
    /// Load.
    /// </summary>
    private string LoadableEmpty()
    {
        world.Scenes.Register("Empty", _ => { });
        return "Empty";
    }

    private sealed class Failing : IDisposable
    {
        public void Dispose() => throw new InvalidOperationException("disk full");
    }
}
