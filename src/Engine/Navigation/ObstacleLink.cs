namespace Mall.Engine.Navigation;

/// <summary>A gathered obstacle component and the mesh obstacle that stands for it, with what was last copied.</summary>
internal sealed class ObstacleLink(NavMeshObstacle component, NavObstacle obstacle)
{
    public NavMeshObstacle Component { get; } = component;

    public NavObstacle Obstacle { get; } = obstacle;

    public int TransformVersion { get; set; } = -1;

    public int ShapeVersion { get; set; } = -1;
}
