/*
 * Checks how DiContainer builds objects: which constructor it uses, how given arguments and
 * bindings share the parameters, which marked methods it calls in what order, and how it handles
 * collections and failures. The nested types each present one shape of constructor or method, and
 * those with marked methods note their calls in a list that the tests compare. xUnit makes a new
 * instance of the class for every test, so the world is fresh each time and Dispose releases it.
 */
using Mall.Engine.Injection;

namespace Mall.Engine.Tests.Injection;

public sealed class ConstructionTests : IDisposable
{
    private readonly World world = new();

    public interface IPart;

    public sealed class Wheel : IPart;

    public sealed class Door : IPart;

    public sealed class Engine;

    public sealed class Car
    {
        /// <summary>
        /// The wrong choice when arguments are given: it would leave Engine null and both numbers
        /// 0.
        /// </summary>
        public Car()
        {
        }

        /// <summary>
        /// Two int parameters stand side by side, so type alone can't place the numbers. The first
        /// int given goes to seats and the second to doors.
        /// </summary>
        public Car(Engine engine, int seats, int doors, string name)
        {
            Engine = engine;
            Seats = seats;
            Doors = doors;
            Name = name;
        }

        public Engine? Engine { get; }

        public int Seats { get; }

        public int Doors { get; }

        public string? Name { get; }
    }

    /// <summary>
    /// Base, Middle and Leaf write to one inherited list, so the list shows the order of calls
    /// across the whole hierarchy.
    /// </summary>
    public class Base
    {
        public List<string> Calls { get; } = [];

        [Inject]
        public virtual void Construct(Engine engine) => Calls.Add("Base");

        /// <summary>
        /// Carries no mark here. The mark on Leaf's override is enough to have it called on a Leaf.
        /// </summary>
        public virtual void Fit(Wheel wheel) => Calls.Add("Base fit");
    }

    public class Middle : Base
    {
        /// <summary>
        /// An overload and not an override, since its parameter differs. It needs a call of its
        /// own, although it is private and a Leaf is being injected.
        /// </summary>
        [Inject]
        private void Construct(Wheel wheel) => Calls.Add("Middle");

        // Shares the name and would resolve, but is not marked: the container leaves it alone.
        public void Construct(Door door, Engine engine) => Calls.Add("Middle unmarked");
    }

    public sealed class Leaf : Middle
    {
        /// <summary>
        /// Has no mark of its own. The one on Base.Construct covers it, and virtual dispatch brings
        /// that single call here.
        /// </summary>
        public override void Construct(Engine engine) => Calls.Add("Leaf override");

        [Inject]
        internal void Construct(Door door) => Calls.Add("Leaf");

        // Marked only here: it still runs once, in its declaring class's turn.
        [Inject]
        public override void Fit(Wheel wheel) => Calls.Add("Leaf fit");

        [Inject]
        public void Tune(Engine engine) => Calls.Add("Leaf tune");
    }

    public sealed class Unmarked
    {
        public List<string> Calls { get; } = [];

        public void Construct(Engine engine) => Calls.Add("Construct");
    }

    public sealed class MarkedStatic
    {
        [Inject]
        public static void Construct(Engine engine)
        {
        }
    }

    public sealed class MarkedGeneric
    {
        [Inject]
        public void Construct<T>(T part)
        {
        }
    }

    /// <summary>
    /// Asks for the same bindings in three collection shapes, gathered into one array so that a
    /// single loop can check them.
    /// </summary>
    public sealed class Parts(IEnumerable<IPart> enumerable, List<IPart> list, IPart[] array)
    {
        public IPart[][] All { get; } = [[.. enumerable], [.. list], array];
    }

    public sealed class Failing
    {
        public Failing() => throw new InvalidOperationException("out of petrol");
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheLargestConstructorGetsArgumentsByTypeInOrderAndTheRestFromBindings()
    {
        var container = new DiContainer(world);
        container.Bind<Engine>().AsSingle();
        // Given out of parameter order: 5 goes to seats, "van" to name and 3 to doors, while the
        // engine comes from its binding.
        container.Bind<Car>().AsTransient().WithArguments(5, "van", 3);

        var car = container.Resolve<Car>();

        Assert.Same(container.Resolve<Engine>(), car.Engine);
        Assert.Equal((5, 3, "van"), (car.Seats, car.Doors, car.Name));
    }

    [Fact]
    public void AnArgumentNoParameterTakesIsAnError()
    {
        var container = new DiContainer(world);
        container.Bind<Engine>().AsSingle();

        // 1, 2 and "van" find their parameters, but no float parameter is left for 4.5f. The
        // message names the runtime type, Single.
        var error = Assert.Throws<InjectionException>(() => container.Instantiate<Car>(1, 2, "van", 4.5f));

        Assert.Contains("Single", error.Message);
        Assert.Contains("Car", error.Message);
    }

    [Fact]
    public void MarkedMethodsRunBaseFirstPublicOrNotAndAnOverrideOnce()
    {
        var container = new DiContainer(world);
        container.Bind<Engine>().AsSingle();
        container.Bind<Wheel>().AsSingle();
        container.Bind<Door>().AsSingle();

        var leaf = container.Instantiate<Leaf>();
        // Made with new, so nothing is injected until Inject is called. Both routes must give the
        // same sequence.
        var existing = new Leaf();
        container.Inject(existing);

        // Base's turn covers Construct and Fit, which both land in Leaf's overrides. Then comes
        // Middle's private method, then Leaf's own two. "Middle unmarked" is missing although its
        // door and engine are both bound.
        Assert.Equal(["Leaf override", "Leaf fit", "Middle", "Leaf", "Leaf tune"], leaf.Calls);
        Assert.Equal(leaf.Calls, existing.Calls);
    }

    [Fact]
    public void AMethodNamedConstructWithoutTheMarkIsNeverCalled()
    {
        var container = new DiContainer(world);
        // With the engine bound, Construct could be satisfied, so the empty lists show that the
        // mark decides and not the name.
        container.Bind<Engine>().AsSingle();

        var made = container.Instantiate<Unmarked>();
        var existing = new Unmarked();
        container.Inject(existing);

        Assert.Empty(made.Calls);
        Assert.Empty(existing.Calls);
    }

    [Theory]
    [InlineData(typeof(MarkedStatic))]
    [InlineData(typeof(MarkedGeneric))]
    public void AMarkedMethodTheContainerCannotCallIsAnErrorNamingIt(Type type)
    {
        var container = new DiContainer(world);
        // Rules out a missing engine as the reason for the error, which leaves only the form of
        // the marked method.
        container.Bind<Engine>().AsSingle();

        var error = Assert.Throws<InjectionException>(() => container.Instantiate(type));

        Assert.Contains(type.Name + ".Construct", error.Message);
    }

    [Fact]
    public void ListsArraysAndSequencesGiveEveryBindingOwnFirstThenParents()
    {
        var parent = new DiContainer(world, "parent");
        var door = new Door();
        parent.Bind<IPart>().FromInstance(door);
        var child = new DiContainer(world, "child", parent);
        var wheel = new Wheel();
        // Expected order: the child's wheel, the child's own Door, then the parent's door. The
        // parent was bound first, so declaration time does not decide.
        child.Bind<IPart>().FromInstance(wheel);
        child.Bind<IPart>().To<Door>().AsSingle();

        var parts = child.Instantiate<Parts>();

        foreach (var found in parts.All)
        {
            Assert.Equal(3, found.Length);
            Assert.Same(wheel, found[0]);
            Assert.IsType<Door>(found[1]);
            Assert.Same(door, found[2]);
        }

        // These classes don't override Equals, so this compares references: the child's single
        // Door must be the same object in both answers.
        Assert.Equal(parts.All[0], child.ResolveAll<IPart>());
        // A collection without bindings resolves to an empty list, where a lone missing type would
        // be an error.
        Assert.Empty(new DiContainer(world).Resolve<List<IPart>>());
    }

    [Fact]
    public void AFailingConstructorIsReportedWithTheChainAndItsCause()
    {
        var container = new DiContainer(world, "test");
        container.Bind<Failing>().AsSingle();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<Failing>());

        Assert.Contains("out of petrol", error.Message);
        // The cause must be the constructor's own exception, without the TargetInvocationException
        // that reflection can wrap around it.
        Assert.IsType<InvalidOperationException>(error.InnerException);
    }

    [Fact]
    public void BindingsRejectTypesTheyCannotServe()
    {
        // The Type overloads get past the compiler's checks, so a class that does not implement
        // IPart has to be refused at run time, while binding.
        Assert.Throws<ArgumentException>(() => new DiContainer(world).Bind(typeof(IPart)).To(typeof(Engine)));
        Assert.Throws<ArgumentException>(() => new DiContainer(world).Bind(typeof(IPart)).FromInstance(new Engine()));

        var container = new DiContainer(world);
        // Binding an interface without naming a class is accepted; the error appears only when it
        // is resolved.
        container.Bind<IPart>();
        Assert.Contains("interface", Assert.Throws<InjectionException>(() => container.Resolve<IPart>()).Message);
    }
}
