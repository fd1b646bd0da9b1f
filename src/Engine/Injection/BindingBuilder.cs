using Mall.Engine.Scenes;

namespace Mall.Engine.Injection;

/// <summary>
/// Describes one binding fluently: what serves it (a type, an instance, a method, a component of
/// the scene), how long it lives, and extra constructor arguments.
/// </summary>
public class BindingBuilder
{
    internal BindingBuilder(Binding binding) => Binding = binding;

    internal Binding Binding { get; }

    /// <summary>Serves a <paramref name="concrete"/> object (built by the container unless a component source says otherwise).</summary>
    public BindingBuilder To(Type concrete)
    {
        foreach (var contract in Binding.Contracts)
        {
            if (!contract.IsAssignableFrom(concrete))
                throw new ArgumentException($"{TypeDisplay.Of(concrete)} can't be bound as {TypeDisplay.Of(contract)}: it is not one.", nameof(concrete));
        }

        Binding.ConcreteType = concrete;
        return this;
    }

    /// <summary>Serves an object that already exists (an asset, a scene component). It is not injected again.</summary>
    public BindingBuilder FromInstance(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        To(instance.GetType());
        Binding.Source = BindingSource.Instance;
        Binding.Instance = instance;
        return this;
    }

    /// <summary>Serves what <paramref name="method"/> returns; it gets the container that declared the binding.</summary>
    public BindingBuilder FromMethod(Func<DiContainer, object> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        Binding.Source = BindingSource.Method;
        Binding.Method = method;
        return this;
    }

    /// <summary>Serves the first component of the type in the context's scene, in hierarchy order.</summary>
    public BindingBuilder FromComponentInHierarchy(bool includeInactive = true) =>
        FromComponent(BindingSource.ComponentInHierarchy, null, includeInactive);

    /// <summary>Serves the first component of the type on <paramref name="target"/>.</summary>
    public BindingBuilder FromComponentOn(SceneObject target) =>
        FromComponent(BindingSource.ComponentOn, target ?? throw new ArgumentNullException(nameof(target)), true);

    /// <summary>Serves the first component of the type on <paramref name="target"/> or its descendants, self first.</summary>
    public BindingBuilder FromComponentInChildren(SceneObject target, bool includeInactive = true) =>
        FromComponent(BindingSource.ComponentInChildren, target ?? throw new ArgumentNullException(nameof(target)), includeInactive);

    /// <summary>Adds a new component of the type to <paramref name="target"/> and injects it.</summary>
    public BindingBuilder FromNewComponentOn(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var type = Binding.ConcreteType;
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{TypeDisplay.Of(type)} is not a concrete component, so it can't be added to {target.Name}.", nameof(target));
        return FromComponent(BindingSource.NewComponentOn, target, true);
    }

    /// <summary>One object, made on first need and shared.</summary>
    public BindingBuilder AsSingle()
    {
        Binding.Scope = BindingScope.Single;
        return this;
    }

    /// <summary>A new object for every request (the default).</summary>
    public BindingBuilder AsTransient()
    {
        Binding.Scope = BindingScope.Transient;
        return this;
    }

    /// <summary>Extra constructor (and Construct) arguments, matched to parameters by type, each used once.</summary>
    public BindingBuilder WithArguments(params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        if (Array.IndexOf(arguments, null) >= 0)
            throw new ArgumentException($"A null argument for {Binding.Describe()} can't be matched by type.", nameof(arguments));
        Binding.Arguments = arguments;
        return this;
    }

    /// <summary>Resolves the binding as soon as its context has installed, instead of on first need.</summary>
    public BindingBuilder NonLazy()
    {
        Binding.NonLazy = true;
        return this;
    }

    private BindingBuilder FromComponent(BindingSource source, SceneObject? target, bool includeInactive)
    {
        Binding.Source = source;
        Binding.Target = target;
        Binding.IncludeInactive = includeInactive;
        return this;
    }
}
