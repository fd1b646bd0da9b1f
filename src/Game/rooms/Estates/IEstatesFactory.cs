namespace Mall.Game.Estates;

/// <summary>The scene's registry of estates.</summary>
public interface IEstatesFactory
{
    /// <summary>Every registered estate, in registration order.</summary>
    IReadOnlyCollection<Estate> AllEstates { get; }

    /// <summary>The registered estate; an unknown key throws <see cref="KeyNotFoundException"/>.</summary>
    Estate this[string key] { get; }

    /// <summary>The registered estate, or a new one (restored or priced from the sheet) that is registered and announced.</summary>
    Estate GetOrCreate(string key, State defaultState);

    event Action<Estate> Added;
}
