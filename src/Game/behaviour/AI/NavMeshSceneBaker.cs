using Mall.Engine.Scenes;

namespace Mall.Game.AI;

/// <summary>
/// Bakes the world's navigation mesh from the walkable floor of this object's scene when the
/// scene starts, dropping whatever an earlier scene left; obstacles join the mesh by themselves
/// as they wake, those of rooms built later included.
/// </summary>
public sealed class NavMeshSceneBaker : Component
{
    protected override void Awake()
    {
        World.Navigation.Clear();
        World.Navigation.AddSceneSources(SceneObject.Scene);
    }
}
