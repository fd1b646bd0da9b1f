/*
 * Turns a requested type into an object. The lookup climbs from this container and stops at the
 * first one that binds the type; failing that, a collection type is assembled from the element's
 * bindings at every level. Both routes end in Provide, which returns an object already made or has
 * the binding make it within a chain entry.
 */
namespace Mall.Engine.Injection;

public sealed partial class DiContainer
{
    public T Resolve<T>() => (T)Resolve(typeof(T));

    /// <summary>
    /// What the binding of <paramref name="contract"/> serves, here or in a parent. Without a
    /// binding, <c>IEnumerable&lt;T&gt;</c>, <c>List&lt;T&gt;</c> and <c>T[]</c> give every binding of T.
    /// </summary>
    public object Resolve(Type contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        return ResolveCore(contract);
    }

    /// <summary>What the binding of <typeparamref name="T"/> serves, or null when there is none.</summary>
    public T? TryResolve<T>()
        where T : class => (T?)TryResolve(typeof(T));

    /// <summary>
    /// Null means only that nothing is bound. Several bindings or a failing one still throw, and an
    /// unbound collection type gives an empty collection.
    /// </summary>
    public object? TryResolve(Type contract) =>
        contract == typeof(DiContainer) || FindBindings(contract) != null || CollectionElement(contract) != null ? ResolveCore(contract) : null;

    /// <summary>What every binding of <typeparamref name="T"/> serves: this container's first, then its parents'.</summary>
    public List<T> ResolveAll<T>()
    {
        var all = new List<T>();
        for (var c = this; c != null; c = c.Parent)
        {
            if (!c.bindings.TryGetValue(typeof(T), out var list)) continue;
            // Iterates a copy, since making an object can run code that adds bindings to this very
            // list.
            foreach (var binding in list.ToArray()) all.Add((T)Provide(binding, typeof(T)));
        }

        return all;
    }

    /// <summary>Whether <typeparamref name="T"/> is bound here or in a parent.</summary>
    public bool HasBinding<T>() => HasBinding(typeof(T));

    public bool HasBinding(Type contract) => FindBindings(contract) != null;

    internal object ResolveCore(Type contract)
    {
        // Comes before any lookup, so whoever asks gets the container doing the resolving, not a
        // parent.
        if (contract == typeof(DiContainer)) return this;
        var found = FindBindings(contract);
        if (found != null)
        {
            // Only the nearest level counts: one binding here and two in the parent resolve to the
            // one here, while two here throw whatever the parent holds.
            if (found.Count > 1)
                throw new InjectionException($"{TypeDisplay.Of(contract)} has {found.Count} bindings in context {found[0].Owner.Name}, so it can't be resolved as one ({Chain.DescribeMissing(contract)}); resolve a list, or Rebind it.");
            return Provide(found[0], contract);
        }

        // Reached only without a direct binding, so an explicit binding of a list type wins over
        // an assembled list.
        var element = CollectionElement(contract);
        if (element != null) return MakeCollection(contract, element);
        throw new InjectionException($"No binding for {TypeDisplay.Of(contract)} in context {Name} ({Chain.DescribeMissing(contract)}).");
    }

    private List<Binding>? FindBindings(Type contract)
    {
        for (var c = this; c != null; c = c.Parent)
            if (c.bindings.TryGetValue(contract, out var list) && list.Count > 0) return list;
        return null;
    }

    /// <summary>What one of this container's bindings serves, made if needed.</summary>
    internal object ResolveBinding(Binding binding) => Provide(binding, binding.Contracts[0]);

    private object Provide(Binding binding, Type contract)
    {
        // An object already made is returned without entering the chain; only the making of one is
        // tracked.
        if (binding.TryGetMade(out var made)) return made!;
        Chain.Push(contract, binding, this);
        try
        {
            return binding.Make();
        }
        finally
        {
            Chain.Pop();
        }
    }

    /// <summary>
    /// Gives the element type, or null if the contract is not a supported collection.
    /// List&lt;int&gt; and int[] give int; int[,] gives null for its rank, and IList&lt;int&gt;
    /// because only the two exact generic definitions match.
    /// </summary>
    private static Type? CollectionElement(Type contract)
    {
        if (contract.IsArray) return contract.GetArrayRank() == 1 ? contract.GetElementType() : null;
        if (!contract.IsGenericType) return null;
        var definition = contract.GetGenericTypeDefinition();
        return definition == typeof(IEnumerable<>) || definition == typeof(List<>) ? contract.GetGenericArguments()[0] : null;
    }

    /// <summary>
    /// Parents' bindings are added after this container's rather than shadowed by them: two here
    /// and one in the parent make three items.
    /// </summary>
    private object MakeCollection(Type contract, Type element)
    {
        var items = new List<object>();
        for (var c = this; c != null; c = c.Parent)
        {
            if (!c.bindings.TryGetValue(element, out var list)) continue;
            foreach (var binding in list.ToArray()) items.Add(Provide(binding, element));
        }

        // The array needs the exact element type, as the items are held as plain objects and the
        // caller casts the result to the contract.
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        // An array already serves as IEnumerable<T>; only List<T> needs a further copy, made
        // through its constructor that takes a sequence.
        if (!contract.IsGenericType || contract.GetGenericTypeDefinition() != typeof(List<>)) return array;
        return Activator.CreateInstance(contract, array)!;
    }
}
