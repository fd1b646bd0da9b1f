using Mall.Engine.Scenes;

namespace Mall.Engine.Injection;

/// <summary>One bind statement: the types it is registered under, where its object comes from and how long it lives.</summary>
internal sealed class Binding(DiContainer owner, List<Type> contracts, Type concreteType, int index)
{
    private object? single;
    private bool hasSingle;

    /// <summary>The container that declared it; what it serves is built with that container.</summary>
    public DiContainer Owner { get; } = owner;

    public List<Type> Contracts { get; } = contracts;

    /// <summary>Binding order within the owner, the tie-breaker of lifecycle ordering.</summary>
    public int Index { get; } = index;

    public Type ConcreteType { get; set; } = concreteType;

    public BindingSource Source { get; set; } = BindingSource.Construct;

    public BindingScope Scope { get; set; } = BindingScope.Transient;

    public object? Instance { get; set; }

    public Func<DiContainer, object?>? Method { get; set; }

    public SceneObject? Target { get; set; }

    public bool IncludeInactive { get; set; } = true;

    public object[] Arguments { get; set; } = [];

    public bool NonLazy { get; set; }

    /// <summary>Single and instance bindings serve one object, so their context runs its lifecycle.</summary>
    public bool Shared => Source == BindingSource.Instance || Scope == BindingScope.Single;

    public bool TryGetMade(out object? made)
    {
        if (Source == BindingSource.Instance)
        {
            made = Instance;
            return true;
        }

        made = single;
        return hasSingle;
    }

    /// <summary>Makes (or finds) what the binding serves; the caller has entered it in the resolution chain.</summary>
    public object Make()
    {
        var made = Source switch
        {
            BindingSource.Instance => Instance!,
            BindingSource.Construct => Owner.Create(ConcreteType, Arguments),
            BindingSource.Method => Method!(Owner) ?? throw new InjectionException($"The factory method bound for {Describe()} in context {Owner.Name} returned null ({Owner.Chain.Describe()})."),
            BindingSource.ComponentInHierarchy => Owner.FindInScene(ConcreteType, IncludeInactive),
            BindingSource.ComponentOn => Owner.FindOn(ConcreteType, Target!),
            BindingSource.ComponentInChildren => Owner.FindInChildren(ConcreteType, Target!, IncludeInactive),
            BindingSource.NewComponentOn => Owner.InstantiateComponent(ConcreteType, Target!, Arguments),
            _ => throw new InvalidOperationException($"Unknown binding source {Source}."),
        };

        foreach (var contract in Contracts)
        {
            if (!contract.IsInstanceOfType(made))
                throw new InjectionException($"The binding of {TypeDisplay.Of(contract)} in context {Owner.Name} served a {TypeDisplay.Of(made.GetType())}, which is not one ({Owner.Chain.Describe()}).");
        }

        if (Scope == BindingScope.Single)
        {
            single = made;
            hasSingle = true;
        }

        return made;
    }

    public string Describe() => string.Join(", ", Contracts.Select(TypeDisplay.Of));
}
