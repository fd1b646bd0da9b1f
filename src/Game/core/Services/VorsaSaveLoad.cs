using Mall.Engine.Storage;
using Mall.Game.GameInfrastructure;

namespace Mall.Game.Services;

/// <summary>
/// The real store: every call goes straight to the key-value store, which holds the values at once
/// and writes them at the end of the frame. It forwards the application's save event while it lives,
/// then writes the store once, so the save event costs one write however many services save; it
/// stops when the scene context disposes it, so a reloaded scene never writes through stale services.
/// </summary>
public sealed class VorsaSaveLoad : ISaveLoad, IDisposable
{
    private readonly KeyValueStore store;
    private readonly AppLifetime lifetime;

    public VorsaSaveLoad(KeyValueStore store)
    {
        this.store = store;
        lifetime = AppLifetime.Instance;
        lifetime.OnSave += Forward;
    }

    public event Action? OnSave;

    public void Save(string key, object data) => store.Save(key, data);

    public T Load<T>(string key, T defaultValue) => store.Load(key, defaultValue);

    public T Load<T>(string key) => store.Load<T>(key);

    public bool HasKey(string key) => store.HasKey(key);

    public void Dispose() => lifetime.OnSave -= Forward;

    private void Forward()
    {
        OnSave?.Invoke();
        store.Flush();
    }
}
