using Mall.Engine.Scenes;

namespace Mall.Game.VFX;

/// <summary>Marks the root of the effect that plays at a room's entrance when its business opens.</summary>
public sealed class RoomOpenAnimation : Component;
