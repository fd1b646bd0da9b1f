namespace Mall.Game.Characters;

/// <summary>The guest template and the skins a new guest may wear.</summary>
public sealed class GuestsSettings
{
    /// <summary>The template of a guest; its root carries the <see cref="Guest"/>.</summary>
    public required Mall.Engine.Scenes.Prefab Stampel { get; init; }

    /// <summary>Skin templates; each root carries a <see cref="CharacterView"/>.</summary>
    public required IReadOnlyList<Mall.Engine.Scenes.Prefab> Skins { get; init; }
}
