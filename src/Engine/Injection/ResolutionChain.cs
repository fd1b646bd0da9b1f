namespace Mall.Engine.Injection;

/// <summary>
/// The types being resolved right now, outermost first, shared by every container of a world so
/// that a dependency reached through a factory method still shows in messages and cycles are caught.
/// </summary>
internal sealed class ResolutionChain
{
    private readonly List<Type> types = [];
    private readonly List<Binding?> bindings = [];

    public int Depth => types.Count;

    /// <summary>Enters <paramref name="type"/>; a binding already being served further out is a cycle.</summary>
    public void Push(Type type, Binding? binding, DiContainer container)
    {
        if (binding != null && bindings.Contains(binding))
        {
            var start = bindings.IndexOf(binding);
            var loop = string.Join(" -> ", types.Skip(start).Append(type).Select(TypeDisplay.Of));
            throw new InjectionException($"Circular dependency in context {container.Name}: {loop}.");
        }

        types.Add(type);
        bindings.Add(binding);
    }

    public void Pop()
    {
        types.RemoveAt(types.Count - 1);
        bindings.RemoveAt(bindings.Count - 1);
    }

    /// <summary>"A -> B -> missing C" for a lookup of <paramref name="missing"/> that failed here.</summary>
    public string DescribeMissing(Type missing) =>
        string.Join(" -> ", types.Select(TypeDisplay.Of).Append("missing " + TypeDisplay.Of(missing)));

    /// <summary>"A -> B" for what is being resolved now.</summary>
    public string Describe() => types.Count == 0 ? "(nothing)" : string.Join(" -> ", types.Select(TypeDisplay.Of));
}
