namespace Mall.Game.Estates;

/// <summary>Settings asset: every estate key the scene needs at start, every room the room factory builds included.</summary>
public sealed class SceneEstates
{
    public List<string>? keys;
}
