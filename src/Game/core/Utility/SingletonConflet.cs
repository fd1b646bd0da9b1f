using Mall.Engine;

namespace Mall.Game.Utility;

/// <summary>
/// Base of settings assets reachable as one global asset of their type. "Global" means the
/// running world's: each world keeps its own registration, so tests never see each other's.
/// </summary>
public abstract class SingletonConflet<T> where T : SingletonConflet<T>
{
    /// <summary>The registered asset of the running world, or null before it was loaded.</summary>
    public static T? Instance => World.Current?.Services.Get<Registration>()?.Asset;

    /// <summary>Called when the asset is loaded: registers it, replacing any earlier registration.</summary>
    public void Enable(World world) => world.Services.GetOrAdd(() => new Registration()).Asset = (T)this;

    private sealed class Registration
    {
        public T? Asset { get; set; }
    }
}
