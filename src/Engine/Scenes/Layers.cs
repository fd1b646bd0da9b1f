namespace Mall.Engine.Scenes;

/// <summary>Named layers of a world (up to 32); layer 0 is "Default".</summary>
public sealed class Layers
{
    private readonly List<string> names = ["Default"];

    /// <summary>The index of a named layer, registering the name the first time it is asked for.</summary>
    public int this[string name]
    {
        get
        {
            var index = names.IndexOf(name);
            if (index >= 0) return index;
            if (names.Count == 32) throw new InvalidOperationException($"No room for layer \"{name}\": 32 layers are in use.");
            names.Add(name);
            return names.Count - 1;
        }
    }

    public string NameOf(int layer) => layer >= 0 && layer < names.Count ? names[layer] : string.Empty;

    /// <summary>A mask of the named layers.</summary>
    public int Mask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames) mask |= 1 << this[name];
        return mask;
    }

    public const int Everything = ~0;
}
