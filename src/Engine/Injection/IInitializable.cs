namespace Mall.Engine.Injection;

/// <summary>A service that a context initialises once, after it installed its bindings and injected its scene.</summary>
public interface IInitializable
{
    void Initialize();
}
