/*
 * Checks bindings that take components from a scene, and the moment at which new components are
 * injected. Lookup tests either load a scene with a SceneContext through LoadWithContext or build
 * a container by hand over objects of a loaded scene. They compare the resolved instance with the
 * one placed there, or read the error message. The timing tests use Recorder, which writes its
 * callbacks and its injection to a journal whose order is then compared.
 */
using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Injection;

public sealed class SceneBindingTests : IDisposable
{
    private readonly World world = new();

    public sealed class Marker : Component;

    public sealed class Tool : Component;

    public sealed class Recorder : Component
    {
        /// <summary>
        /// Can be set before the component is added or come from Construct. Until it is set,
        /// callbacks leave no entry, which decides whether Awake shows up in a test.
        /// </summary>
        public Journal? Journal { get; set; }

        public DiContainer? Injected { get; private set; }

        [Inject]
        public void Construct(DiContainer container, Journal journal)
        {
            Injected = container;
            Journal = journal;
            journal.Add("Construct");
        }

        protected override void Awake() => Journal?.Add("Awake");

        protected override void OnEnable() => Journal?.Add("OnEnable");

        protected override void Start() => Journal?.Add("Start");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Captures the context from inside the build callback, which runs during the load. An
    /// exception thrown while the context starts passes through to the caller.
    /// </summary>
    private SceneContext LoadWithContext(string name, Action<DiContainer> install, Action<Scene> build)
    {
        SceneContext? context = null;
        TestScenes.Load(world, name, s =>
        {
            build(s);
            context = s.Create("context").AddComponent<SceneContext>();
            context.Installers.Add(new InlineInstaller(install));
        });
        return context!;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void FromTheHierarchyFindsInactiveComponentsWhenAsked(bool includeInactive, bool found)
    {
        Marker? marker = null;
        var context = LoadWithContext("Main", c => c.Bind<Marker>().FromComponentInHierarchy(includeInactive).AsSingle(), s =>
        {
            // The marker's own object stays active; it is inactive only through its parent, so the
            // search has to take the whole chain into account.
            var holder = s.Create("holder");
            holder.SetActive(false);
            marker = s.Create("marker", holder).AddComponent<Marker>();
        });

        if (found)
        {
            Assert.Same(marker, context.Container.Resolve<Marker>());
        }
        else
        {
            // The binding is lazy, so the scene loads without error and the failure appears at
            // Resolve.
            var error = Assert.Throws<InjectionException>(() => context.Container.Resolve<Marker>());
            Assert.Contains("No Marker found in scene 'Main'", error.Message);
        }
    }

    [Fact]
    public void AMissingSceneComponentNamesTheTypeAndTheScene()
    {
        var context = LoadWithContext("Hall", c => c.Bind<Marker>().FromComponentInHierarchy().AsSingle(), s => s.Create("empty"));

        var error = Assert.Throws<InjectionException>(() => context.Container.Resolve<Marker>());

        Assert.Contains("Marker", error.Message);
        Assert.Contains("scene 'Hall'", error.Message);
    }

    [Fact]
    public void AMissingSceneComponentStopsTheSceneContextWhenItIsNeededAtStart()
    {
        // NonLazy makes the context resolve the binding as it starts, so the load itself throws
        // and no Resolve call is needed.
        var error = Assert.Throws<InjectionException>(() =>
            LoadWithContext("Hall", c => c.Bind<Marker>().FromComponentInHierarchy().AsSingle().NonLazy(), s => s.Create("empty")));

        Assert.Contains("No Marker found in scene 'Hall'", error.Message);
    }

    [Fact]
    public void ComponentsComeFromAnObjectItsChildrenOrAreAddedToIt()
    {
        SceneObject? root = null;
        Tool? childTool = null;
        TestScenes.Load(world, "Main", s =>
        {
            root = s.Create("root");
            root.AddComponent<Marker>();
            childTool = s.Create("child", root).AddComponent<Tool>();
        });
        var journal = new Journal();
        // Made by hand with no context, so the bindings name the object to search instead of
        // relying on a scene.
        var container = new DiContainer(world);
        container.Bind<Journal>().FromInstance(journal);
        container.Bind<Marker>().FromComponentOn(root!);
        container.Bind<Tool>().FromComponentInChildren(root!);
        container.Bind<Recorder>().FromNewComponentOn(root!).AsSingle();

        Assert.Same(root!.GetComponent<Marker>(), container.Resolve<Marker>());
        Assert.Same(childTool, container.Resolve<Tool>());
        // Resolving adds a new Recorder to root. The two asserts below check that it sits on that
        // object and was injected by this container.
        var added = container.Resolve<Recorder>();
        Assert.Same(added, root.GetComponent<Recorder>());
        Assert.Same(container, added.Injected);

        // Root has no Tool itself, only its child does. FromComponentOn must therefore fail where
        // FromComponentInChildren succeeded; a second container keeps the two Tool bindings apart.
        var other = new DiContainer(world);
        other.Bind<Tool>().FromComponentOn(root);
        Assert.Contains("No Tool on root", Assert.Throws<InjectionException>(() => other.Resolve<Tool>()).Message);
    }

    [Fact]
    public void AnInstantiatedTemplateIsInjectedAfterAwakeAndBeforeOnEnableAndStart()
    {
        TestScenes.Load(world, "Main", _ => { });
        var journal = new Journal();
        var container = new DiContainer(world);
        container.Bind<Journal>().FromInstance(journal);
        var prefab = new Prefab("recorder", s =>
        {
            var obj = s.Create("recorder");
            // The journal is handed over while the template is built, so Awake can be recorded
            // although injection comes later.
            obj.AddComponent(new Recorder { Journal = journal });
            return obj;
        });

        var made = container.InstantiatePrefab(prefab, new Vector3(1, 0, 2), Quaternion.Identity);
        // Start needs a frame to run; without this step the last expected entry would be missing.
        world.Frame(1 / 60f);

        Assert.Equal(["Awake", "Construct", "OnEnable", "Start"], journal.Entries);
        // The position passed to InstantiatePrefab must end up on the object that the template
        // built.
        Assert.Equal(new Vector3(1, 0, 2), made.Transform.Position);
    }

    [Fact]
    public void AnAddedComponentIsInjectedAfterAwakeAndBeforeOnEnable()
    {
        var scene = TestScenes.Load(world, "Main", _ => { });
        var journal = new Journal();
        var container = new DiContainer(world);
        container.Bind<Journal>().FromInstance(journal);

        // The journal reaches the component only through injection, so Awake is not recorded.
        var recorder = container.InstantiateComponent<Recorder>(scene.Create("target"));
        world.Frame(1 / 60f);

        Assert.Equal(["Construct", "OnEnable", "Start"], journal.Entries);
        Assert.Same(container, recorder.Injected);
    }
}
