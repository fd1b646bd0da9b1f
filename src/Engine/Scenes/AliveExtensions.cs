namespace Mall.Engine.Scenes;

/// <summary>Destroyed objects are plain references: test them with IsAlive.</summary>
public static class AliveExtensions
{
    /// <summary>False for null, destroyed, or destroyed-at-the-end-of-this-frame objects.</summary>
    public static bool IsAlive(this SceneObject? obj) => obj is { IsDestroyed: false, DestroyRequested: false };

    /// <summary>False for null or destroyed components and components of destroyed objects.</summary>
    public static bool IsAlive(this Component? component) =>
        component is { IsDestroyed: false, DestroyRequested: false } && component.SceneObject.IsAlive();
}
