using Mall.Engine.Scenes;

namespace Mall.Game.Estates;

/// <summary>What a kind of purchase spot shows: its label and the little picture laid on it.</summary>
public sealed class BuyRectData
{
    public string Label = string.Empty;

    /// <summary>The picture, built under the spot's icon holder; none leaves the holder empty.</summary>
    public Prefab? Icon;
}
