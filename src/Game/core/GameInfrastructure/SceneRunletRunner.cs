using Mall.Engine.Scenes;

namespace Mall.Game.GameInfrastructure;

/// <summary>Hosts the routines of services that are not scene components; they end with the scene.</summary>
public sealed class SceneRunletRunner : Component;
