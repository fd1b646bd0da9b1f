namespace Mall.Engine.Scenes;

/// <summary>
/// The tags a world knows: the engine's own (<see cref="Tags"/>) and those the game declares
/// where it makes the world. Setting or comparing a tag nobody declared throws, so a misspelt
/// tag fails where it is used instead of matching nothing.
/// </summary>
public sealed class DeclaredTags
{
    private readonly List<string> names = [Tags.Untagged, Tags.MainCamera];

    /// <summary>Every declared tag, in declaration order.</summary>
    public IReadOnlyList<string> Names => names;

    public void Declare(params IEnumerable<string> tags)
    {
        ArgumentNullException.ThrowIfNull(tags);
        foreach (var tag in tags)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(tag, nameof(tags));
            if (!names.Contains(tag)) names.Add(tag);
        }
    }

    public bool IsDeclared(string tag) => names.Contains(tag);

    /// <summary>Throws, naming the tag, when nobody declared it.</summary>
    public void Require(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        if (!names.Contains(tag)) throw new KeyNotFoundException($"The tag \"{tag}\" is not declared; the declared tags are {string.Join(", ", names)}.");
    }
}
