using Mall.Engine.Scenes;

namespace Mall.Engine.Injection;

/// <summary>
/// The dependency-injection container of one context: a dictionary of bindings with a parent
/// pointer. Its own bindings shadow its parent's; lookups it can't serve go to the parent.
/// Objects are built by constructor injection (the public constructor with the most
/// parameters), then every method marked <see cref="InjectAttribute"/> is called, base classes first.
/// </summary>
public sealed partial class DiContainer
{
    private readonly Dictionary<Type, List<Binding>> bindings = [];
    private readonly List<Binding> ordered = [];
    private readonly List<(Type Type, int Order)> executionOrders = [];
    private int nextIndex;

    public DiContainer(World world, string name = "container", DiContainer? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (parent != null && parent.World != world) throw new ArgumentException("A child container must belong to its parent's world.", nameof(parent));
        World = world;
        Name = name;
        Parent = parent;
        Chain = parent?.Chain ?? world.Services.GetOrAdd(static () => new ResolutionChain());
    }

    public World World { get; }

    /// <summary>The context's name, as shown in error messages ("scene 'Main'").</summary>
    public string Name { get; }

    public DiContainer? Parent { get; }

    /// <summary>The scene that bindings from the hierarchy search; unset, the parent's, and at the top every loaded scene.</summary>
    internal Scene? Scene { get; set; }

    /// <summary>The context whose lifecycle this container's services join, if any.</summary>
    internal ContextKernel? Kernel { get; set; }

    internal ResolutionChain Chain { get; }

    /// <summary>Bindings of this container in binding order (not the parent's).</summary>
    internal IReadOnlyList<Binding> Bindings => ordered;

    public BindingBuilder<T> Bind<T>() => new(Add([typeof(T)], typeof(T)));

    /// <summary>Binds one object under every type in <paramref name="contracts"/>.</summary>
    public BindingBuilder Bind(params Type[] contracts)
    {
        if (contracts.Length == 0) throw new ArgumentException("Bind needs at least one type.", nameof(contracts));
        return new BindingBuilder(Add([.. contracts], contracts[0]));
    }

    /// <summary>Removes this container's bindings of <typeparamref name="T"/>, then binds it anew.</summary>
    public BindingBuilder<T> Rebind<T>()
    {
        Unbind(typeof(T));
        return Bind<T>();
    }

    /// <summary>Binds <typeparamref name="TImpl"/> under every interface it implements, and not under itself.</summary>
    public BindingBuilder BindInterfacesTo<TImpl>() => BindInterfacesTo(typeof(TImpl));

    public BindingBuilder BindInterfacesTo(Type implementation)
    {
        var interfaces = implementation.GetInterfaces();
        if (interfaces.Length == 0) throw new ArgumentException($"{TypeDisplay.Of(implementation)} implements no interface to be bound under.", nameof(implementation));
        return new BindingBuilder(Add([.. interfaces], implementation));
    }

    /// <summary>Binds <typeparamref name="TImpl"/> under itself and every interface it implements; all share one binding.</summary>
    public BindingBuilder BindInterfacesAndSelfTo<TImpl>() => BindInterfacesAndSelfTo(typeof(TImpl));

    public BindingBuilder BindInterfacesAndSelfTo(Type implementation) =>
        new(Add([implementation, .. implementation.GetInterfaces()], implementation));

    /// <summary>
    /// Orders this context's initialisable, tickable and disposable services of type
    /// <typeparamref name="T"/> (or derived from it): lower runs first, the default is 0.
    /// </summary>
    public void BindExecutionOrder<T>(int order) => BindExecutionOrder(typeof(T), order);

    public void BindExecutionOrder(Type type, int order)
    {
        executionOrders.RemoveAll(e => e.Type == type);
        executionOrders.Add((type, order));
    }

    internal int ExecutionOrderOf(Type type)
    {
        foreach (var (t, order) in executionOrders)
            if (t == type) return order;
        foreach (var (t, order) in executionOrders)
            if (t.IsAssignableFrom(type)) return order;
        return 0;
    }

    private Binding Add(List<Type> contracts, Type concrete)
    {
        var binding = new Binding(this, contracts, concrete, nextIndex++);
        foreach (var contract in contracts)
        {
            if (!bindings.TryGetValue(contract, out var list)) bindings[contract] = list = new List<Binding>(1);
            list.Add(binding);
        }

        ordered.Add(binding);
        return binding;
    }

    private void Unbind(Type contract)
    {
        if (!bindings.Remove(contract, out var removed)) return;
        foreach (var binding in removed)
        {
            binding.Contracts.Remove(contract);
            if (binding.Contracts.Count == 0) ordered.Remove(binding);
        }
    }

    public override string ToString() => Name;
}
