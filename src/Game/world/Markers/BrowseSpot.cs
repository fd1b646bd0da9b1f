using Mall.Engine.Scenes;

namespace Mall.Game.Markers;

/// <summary>A spot on a shop's floor where a shopper stops to look round, facing the way the object faces.</summary>
public sealed class BrowseSpot : Component
{
}
