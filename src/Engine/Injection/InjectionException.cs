namespace Mall.Engine.Injection;

/// <summary>A binding, a component or a constructor the container needed and could not get.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message)
        : base(message)
    {
    }

    public InjectionException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
