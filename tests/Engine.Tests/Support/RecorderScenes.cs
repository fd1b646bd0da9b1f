using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Support;

/// <summary>Puts <see cref="CallbackRecorder"/>s into a test scene.</summary>
public static class RecorderScenes
{
    /// <summary>Adds a recorder on a new object (a root, or a child of <paramref name="parent"/>).</summary>
    public static CallbackRecorder AddRecorder(this Scene scene, List<string> log, string label, SceneObject? parent = null) =>
        scene.Create(label, parent).AddComponent(new CallbackRecorder(log, label));
}
