/*
 * Holds estates in a list and finds them by a linear search on their key.
 */
using Mall.Game.Estates;

namespace Mall.Game.Tests.GameInfrastructure;

/// <summary>Estates kept in a list, for tests that need the registry but not its store.</summary>
internal sealed class EstateList : IEstatesFactory
{
    private readonly List<Estate> estates = [];

    public IReadOnlyCollection<Estate> AllEstates => estates;

    /// <summary>
    /// Add takes duplicates, so of two estates with one key the first added is returned.
    /// </summary>
    public Estate this[string key] => estates.FirstOrDefault(e => e.Key == key) ?? throw new KeyNotFoundException(key);

    public event Action<Estate>? Added;

    public void Add(Estate estate)
    {
        estates.Add(estate);
        Added?.Invoke(estate);
    }

    public Estate GetOrCreate(string key, State defaultState)
    {
        // An existing estate is returned as it is: defaultState is ignored and Added is not
        // raised.
        if (estates.FirstOrDefault(e => e.Key == key) is { } found) return found;
        var estate = new Estate(key, defaultState);
        Add(estate);
        return estate;
    }
}
