namespace Mall.Game.Services;

/// <summary>The save store as the game sees it, with the save event.</summary>
public interface ISaveLoad
{
    void Save(string key, object data);

    T Load<T>(string key, T defaultValue);

    T Load<T>(string key);

    bool HasKey(string key);

    /// <summary>The moment services that keep state in memory write it out.</summary>
    event Action OnSave;
}
