namespace Mall.Engine.Injection;

/// <summary>
/// Finds the services of one container that take part in its context's lifecycle: single and
/// instance bindings whose type (as the binding knows it) is initialisable, tickable or
/// disposable. Each object counts once, however many types it is bound under.
/// </summary>
internal static class LifecycleServices
{
    public static List<object> Collect(DiContainer container)
    {
        var found = new List<(object Service, int Order, int Index)>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var binding in container.Bindings.ToArray())
        {
            if (!binding.Shared || !MayTakePart(binding)) continue;
            var service = container.ResolveBinding(binding);
            if (!IsLifecycle(service.GetType()) || !seen.Add(service)) continue;
            found.Add((service, container.ExecutionOrderOf(service.GetType()), binding.Index));
        }

        found.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        return found.ConvertAll(static f => f.Service);
    }

    private static bool MayTakePart(Binding binding)
    {
        if (IsLifecycle(binding.ConcreteType)) return true;
        foreach (var contract in binding.Contracts)
            if (IsLifecycle(contract)) return true;
        return false;
    }

    private static bool IsLifecycle(Type type) =>
        typeof(IInitializable).IsAssignableFrom(type)
        || typeof(ITickable).IsAssignableFrom(type)
        || typeof(ILateTickable).IsAssignableFrom(type)
        || typeof(IDisposable).IsAssignableFrom(type);
}
