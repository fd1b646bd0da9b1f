namespace Mall.Engine.Scenes;

/// <summary>
/// A named template: a builder that makes a fresh copy of an object tree in a scene. Content
/// registers these; <see cref="World.Instantiate(Prefab, System.Numerics.Vector3, System.Numerics.Quaternion, Transform?, Action{SceneObject}?)"/> runs them.
/// </summary>
public sealed class Prefab(string name, Func<Scene, SceneObject> build)
{
    public string Name { get; } = name;

    internal SceneObject Build(Scene scene) => build(scene);

    public override string ToString() => Name;
}
