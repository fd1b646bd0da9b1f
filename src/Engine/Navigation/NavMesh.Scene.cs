using Mall.Engine.Scenes;

namespace Mall.Engine.Navigation;

/// <summary>Floors and obstacles gathered from scene components.</summary>
public sealed partial class NavMesh
{
    private readonly List<ObstacleLink> links = [];
    private readonly List<WalkableSurface> surfaceScratch = [];
    private readonly List<NavMeshObstacle> obstacleScratch = [];

    /// <summary>
    /// Adds the floor of every enabled <see cref="WalkableSurface"/> in the scene as it stands now,
    /// and follows every <see cref="NavMeshObstacle"/> (inactive ones too, as they may be switched
    /// on later) that this mesh does not follow yet: each query sees them as they are then.
    /// </summary>
    public void AddSceneSources(Scene scene)
    {
        surfaceScratch.Clear();
        scene.FindAll(surfaceScratch);
        for (var i = 0; i < surfaceScratch.Count; i++)
            if (surfaceScratch[i].Enabled) AddFloor(surfaceScratch[i].ToFloor());
        surfaceScratch.Clear();

        obstacleScratch.Clear();
        scene.FindAll(obstacleScratch, includeInactive: true);
        for (var i = 0; i < obstacleScratch.Count; i++)
            Follow(obstacleScratch[i]);
        obstacleScratch.Clear();
    }

    /// <summary>Follows one obstacle component from now on; one already followed is left as it is.</summary>
    public void Follow(NavMeshObstacle component)
    {
        if (!Follows(component)) links.Add(new ObstacleLink(component, AddObstacle(default, default)));
    }

    /// <summary>Forgets every floor and obstacle, as when the scenes they came from are gone.</summary>
    public void Clear()
    {
        for (var i = obstacles.Count - 1; i >= 0; i--) RemoveObstacle(obstacles[i]);
        links.Clear();
        floors.Clear();
        floorsChanged = true;
    }

    private bool Follows(NavMeshObstacle component)
    {
        for (var i = 0; i < links.Count; i++)
            if (links[i].Component == component) return true;
        return false;
    }

    /// <summary>Copies each followed component's state into its obstacle; a destroyed one is dropped.</summary>
    private void SyncSceneObstacles()
    {
        for (var i = links.Count - 1; i >= 0; i--)
        {
            var link = links[i];
            var component = link.Component;
            if (component.IsDestroyed || component.SceneObject.IsDestroyed)
            {
                RemoveObstacle(link.Obstacle);
                links.RemoveAt(i);
                continue;
            }

            link.Obstacle.Enabled = component.IsActiveAndEnabled;
            var transformVersion = component.Transform.Version;
            if (transformVersion == link.TransformVersion && component.ShapeVersion == link.ShapeVersion) continue;
            component.CopyPose(link.Obstacle);
            link.TransformVersion = transformVersion;
            link.ShapeVersion = component.ShapeVersion;
        }
    }
}
