namespace Mall.Engine.UI;

/// <summary>The world's sprites by name; content registers them when the game starts.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public static SpriteLibrary Of(World world) => world.Services.GetOrAdd(() => new SpriteLibrary());

    public int Count => sprites.Count;

    /// <summary>Adds a sprite; a second sprite with the same name is an authoring mistake and throws.</summary>
    public Sprite Register(Sprite sprite)
    {
        if (!sprites.TryAdd(sprite.Name, sprite)) throw new InvalidOperationException($"A sprite named \"{sprite.Name}\" is already registered.");
        return sprite;
    }

    public Sprite Get(string name) =>
        sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"No sprite named \"{name}\" is registered.");

    public bool TryGet(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);
}
