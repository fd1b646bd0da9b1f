namespace Mall.Engine.Scenes;

/// <summary>
/// The named layers of a world (up to 32): layer 0 is "Default", the others are declared by the
/// game where it makes the world, in declaration order. Asking for a name nobody declared throws,
/// so a misspelt layer fails where it is asked for instead of matching nothing.
/// </summary>
public sealed class Layers
{
    public const string Default = "Default";

    public const int Everything = ~0;

    private const int Capacity = 32;

    private readonly List<string> names = [Default];

    /// <summary>Every layer name, by index.</summary>
    public IReadOnlyList<string> Names => names;

    /// <summary>The index of a declared layer.</summary>
    public int this[string name]
    {
        get
        {
            var index = names.IndexOf(name);
            return index >= 0 ? index : throw Undeclared(name);
        }
    }

    /// <summary>Declares layers after the ones already known; a name declared before keeps its index.</summary>
    public void Declare(params IEnumerable<string> layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        foreach (var name in layerNames)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(name, nameof(layerNames));
            if (names.Contains(name)) continue;
            if (names.Count == Capacity) throw new InvalidOperationException($"No room for layer \"{name}\": all {Capacity} layers are declared.");
            names.Add(name);
        }
    }

    public bool IsDeclared(string name) => names.Contains(name);

    public string NameOf(int layer) => layer >= 0 && layer < names.Count ? names[layer] : string.Empty;

    /// <summary>A mask of the named layers.</summary>
    public int Mask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames) mask |= 1 << this[name];
        return mask;
    }

    private KeyNotFoundException Undeclared(string name) =>
        new($"The layer \"{name}\" is not declared; the declared layers are {string.Join(", ", names)}.");
}
