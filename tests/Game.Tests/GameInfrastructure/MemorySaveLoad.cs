/*
 * Keeps saved values in a dictionary, so nothing outlives the object, and drops OnSave subscribers
 * without ever calling them.
 */
using Mall.Game.GameInfrastructure;
using Mall.Game.Services;

namespace Mall.Game.Tests.GameInfrastructure;

/// <summary>A save store in memory; <see cref="Launched"/> makes one whose game has been launched before.</summary>
internal sealed class MemorySaveLoad : ISaveLoad
{
    private readonly Dictionary<string, object> values = [];

    public event Action? OnSave { add { } remove { } }

    public static MemorySaveLoad Launched()
    {
        var store = new MemorySaveLoad();
        store.Save(MallSceneCompositor.IsLaunchedKey, true);
        return store;
    }

    public void Save(string key, object data) => values[key] = data;

    /// <summary>
    /// The default covers only a missing key; a value saved as another type fails the cast.
    /// </summary>
    public T Load<T>(string key, T defaultValue) => values.TryGetValue(key, out var v) ? (T)v : defaultValue;

    /// <summary>
    /// Throws KeyNotFoundException when the key was never saved.
    /// </summary>
    public T Load<T>(string key) => (T)values[key];

    public bool HasKey(string key) => values.ContainsKey(key);
}
