/*
 * Checks how DiContainer answers a request: how long an instance lives, how a child and its parent
 * divide the work, and what is reported when a chain of dependencies can't be completed. The
 * sample classes only expose what their constructors received, so a test can follow a dependency
 * from the resolved object. Failures show up on resolving, not on binding, so the tests declare
 * bindings first and expect the exception from the later request.
 */
using Mall.Engine.Injection;

namespace Mall.Engine.Tests.Injection;

public sealed class ContainerResolutionTests : IDisposable
{
    private readonly World world = new();

    public interface IService;

    public interface IOther;

    public sealed class Service : IService, IOther;

    public sealed class Consumer(IService service)
    {
        public IService Service { get; } = service;
    }

    public sealed class NeedsContainer(DiContainer container)
    {
        public DiContainer Container { get; } = container;
    }

    /// <summary>
    /// A needs B and B needs C, so leaving C unbound makes a resolution fail two levels down.
    /// </summary>
    public sealed class A(B b)
    {
        public B B { get; } = b;
    }

    public sealed class B(C c)
    {
        public C C { get; } = c;
    }

    public sealed class C;

    /// <summary>
    /// Loop1 and Loop2 require each other in their constructors, so neither can be finished first
    /// and the container has to detect the cycle.
    /// </summary>
    public sealed class Loop1(Loop2 other)
    {
        public Loop2 Other { get; } = other;
    }

    public sealed class Loop2(Loop1 other)
    {
        public Loop1 Other { get; } = other;
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(BindingScope.Single, true)]
    [InlineData(BindingScope.Transient, false)]
    public void SingleIsSharedAndTransientIsNew(BindingScope scope, bool same)
    {
        var container = new DiContainer(world);
        var binding = container.Bind<IService>().To<Service>();
        if (scope == BindingScope.Single) binding.AsSingle();
        else binding.AsTransient();

        Assert.Equal(same, ReferenceEquals(container.Resolve<IService>(), container.Resolve<IService>()));
        // Consumer itself has no binding; Instantiate builds it and takes its service from the
        // container. The scope must hold for constructor parameters as it does for direct
        // requests.
        Assert.Equal(same, ReferenceEquals(container.Resolve<IService>(), container.Instantiate<Consumer>().Service));
    }

    [Fact]
    public void BindingInterfacesOnlyLeavesTheClassItselfUnbound()
    {
        var container = new DiContainer(world);
        // One AsSingle covers both interfaces, so a request through either gives the same object.
        container.BindInterfacesTo<Service>().AsSingle();

        Assert.Same(container.Resolve<IService>(), container.Resolve<IOther>());
        Assert.False(container.HasBinding<Service>());
        var error = Assert.Throws<InjectionException>(() => container.Resolve<Service>());
        Assert.Contains("Service", error.Message);
    }

    [Fact]
    public void InterfacesAndSelfShareOneInstance()
    {
        var container = new DiContainer(world);
        // Three types lead to one object here, so the scope belongs to this binding as a whole and
        // not to the type that was asked for.
        container.BindInterfacesAndSelfTo<Service>().AsSingle();

        var self = container.Resolve<Service>();
        Assert.Same(self, container.Resolve<IService>());
        Assert.Same(self, container.Resolve<IOther>());
    }

    [Theory]
    [InlineData(true, "child")]
    [InlineData(false, "parent")]
    public void AChildShadowsItsParentAndFallsBackToIt(bool childBinds, string expected)
    {
        var parent = new DiContainer(world, "parent");
        parent.Bind<string>().FromInstance("parent");
        var child = new DiContainer(world, "child", parent);
        // A binding in the child hides the parent's, with no ambiguity between them. Two bindings
        // inside one container are an error instead.
        if (childBinds) child.Bind<string>().FromInstance("child");

        Assert.Equal(expected, child.Resolve<string>());
        Assert.Equal("parent", parent.Resolve<string>());
    }

    [Fact]
    public void TheContainerResolvesItselfAsTheRequestingContext()
    {
        var parent = new DiContainer(world, "parent");
        parent.Bind<NeedsContainer>().AsSingle();
        var child = new DiContainer(world, "child", parent);

        Assert.Same(child, child.Resolve<DiContainer>());
        // Instantiate does not use the parent's binding. It builds a new object for the child,
        // which therefore receives the child.
        Assert.Same(child, child.Instantiate<NeedsContainer>().Container);

        // A single declared in the parent is built by the parent, whoever asks first.
        Assert.Same(parent, child.Resolve<NeedsContainer>().Container);
    }

    [Fact]
    public void AMissingBindingNamesTheTypeTheContextAndTheChain()
    {
        var container = new DiContainer(world, "scene 'Main'");
        container.Bind<A>().AsSingle();
        container.Bind<B>().AsTransient();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<A>());

        // The error is about C, but the chain starts at A, the type that was requested. The
        // context's name tells which container was asked.
        Assert.Contains("No binding for C", error.Message);
        Assert.Contains("scene 'Main'", error.Message);
        Assert.Contains("A -> B -> missing C", error.Message);
    }

    [Fact]
    public void ACircularDependencyIsReportedNotOverflowed()
    {
        var container = new DiContainer(world);
        container.Bind<Loop1>().AsSingle();
        // The two scopes differ, so the cycle passes through a single and a transient: Loop1 needs
        // Loop2, which asks for Loop1 while that is still being built.
        container.Bind<Loop2>().AsTransient();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<Loop1>());

        Assert.Contains("Circular dependency", error.Message);
        Assert.Contains("Loop1 -> Loop2 -> Loop1", error.Message);

        // The failed attempt leaves nothing behind: a later, valid resolution works.
        container.Bind<C>().AsSingle();
        Assert.NotNull(container.Resolve<C>());
    }

    [Fact]
    public void ACycleThroughAFactoryMethodIsReportedToo()
    {
        var container = new DiContainer(world);
        // The cycle runs through delegates that call Resolve themselves, so the chain has to be
        // tracked across nested calls. The fallback to a new Service is not reached, because the
        // inner Resolve throws first.
        container.Bind<IService>().FromMethod(c => c.Resolve<IOther>() as IService ?? new Service());
        container.Bind<IOther>().FromMethod(c => (IOther)c.Resolve<IService>());

        var error = Assert.Throws<InjectionException>(() => container.Resolve<IService>());
        // The chain shows the bound interfaces, since no concrete class is known while a factory
        // method is running.
        Assert.Contains("IService -> IOther -> IService", error.Message);
    }

    [Fact]
    public void AFactoryMethodGetsTheContainerThatDeclaredIt()
    {
        var parent = new DiContainer(world, "parent");
        DiContainer? given = null;
        parent.Bind<IService>().FromMethod(c =>
        {
            given = c;
            return new Service();
        });

        // The child has no binding for IService, so the parent's method runs and must be given the
        // parent. What it resolves then can't depend on which child asked.
        new DiContainer(world, "child", parent).Resolve<IService>();

        Assert.Same(parent, given);
    }

    [Fact]
    public void TryResolveGivesNullOnlyWithoutABinding()
    {
        var container = new DiContainer(world);
        Assert.Null(container.TryResolve<IService>());

        container.Bind<A>().AsSingle();
        // A is bound but its B is not. Null here would make a broken binding look like an absent
        // one, so the error must come through.
        Assert.Throws<InjectionException>(() => container.TryResolve<A>());
    }

    [Fact]
    public void TwoBindingsOfOneTypeAreAmbiguousUntilRebound()
    {
        var container = new DiContainer(world);
        container.Bind<string>().FromInstance("first");
        // Accepted at this point; the clash is reported only when a single string is requested.
        container.Bind<string>().FromInstance("second");

        Assert.Contains("2 bindings", Assert.Throws<InjectionException>(() => container.Resolve<string>()).Message);

        // Rebind replaces both earlier bindings, since one left over would keep the request
        // ambiguous.
        container.Rebind<string>().FromInstance("third");
        Assert.Equal("third", container.Resolve<string>());
    }
}
