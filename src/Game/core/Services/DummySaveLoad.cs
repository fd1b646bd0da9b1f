namespace Mall.Game.Services;

/// <summary>The store of a start configuration: it keeps nothing and never raises its save event.</summary>
public sealed class DummySaveLoad : ISaveLoad
{
    public event Action? OnSave
    {
        add { }
        remove { }
    }

    public void Save(string key, object data)
    {
    }

    public T Load<T>(string key, T defaultValue) => defaultValue;

    public T Load<T>(string key) => throw new NotImplementedException($"The start-configuration store keeps nothing, so \"{key}\" has no value.");

    public bool HasKey(string key) => false;
}
