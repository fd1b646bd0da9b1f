using Mall.Engine.Scenes;

namespace Mall.Game.Rooms;

/// <summary>Marks parts of a content template that the purchase window's preview switches off.</summary>
public sealed class DisableOnPreviewTag : Component
{
}
