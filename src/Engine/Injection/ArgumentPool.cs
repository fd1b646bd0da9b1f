namespace Mall.Engine.Injection;

/// <summary>Extra constructor arguments, matched to parameters by type; each is used once.</summary>
internal struct ArgumentPool(object[] arguments)
{
    private bool[]? used;

    public bool TryTake(Type parameter, out object? value)
    {
        for (var i = 0; i < arguments.Length; i++)
        {
            if ((used != null && used[i]) || !parameter.IsInstanceOfType(arguments[i])) continue;
            used ??= new bool[arguments.Length];
            used[i] = true;
            value = arguments[i];
            return true;
        }

        value = null;
        return false;
    }

    /// <summary>An argument no parameter took is a mistake in the binding (a wrong type, a stale argument).</summary>
    public readonly void EnsureAllUsed(Type target, DiContainer container)
    {
        for (var i = 0; i < arguments.Length; i++)
        {
            if (used != null && used[i]) continue;
            throw new InjectionException($"The argument {TypeDisplay.Of(arguments[i].GetType())} given for {TypeDisplay.Of(target)} in context {container.Name} matches no parameter of its constructor or its [Inject] methods ({container.Chain.Describe()}).");
        }
    }
}
