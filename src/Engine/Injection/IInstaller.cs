namespace Mall.Engine.Injection;

/// <summary>Something a context runs while it installs: it adds bindings to the context's container.</summary>
public interface IInstaller
{
    /// <summary>Adds this installer's bindings to <paramref name="container"/>.</summary>
    void Install(DiContainer container);
}
