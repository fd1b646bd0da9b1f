using Mall.Engine.Scenes;

namespace Mall.Game.Cleaning;

/// <summary>Owns a room's cockroaches: the points they run between, their speed and the squashed picture.</summary>
public sealed class BugsHandler : Component
{
    /// <summary>World units per second.</summary>
    public float bugSpeed = 1.5f;

    public List<Transform> allPoints = [];

    /// <summary>The squashed picture a cockroach shows once stamped on.</summary>
    public Prefab? SmackSprite;

    public Transform GetRandomPoint() => allPoints[World.Random.Range(0, allPoints.Count)];

    protected override void Start()
    {
        if (allPoints.Count == 0) return;
        foreach (var bug in SceneObject.GetComponentsInChildren<Bug>()) bug.Activate(this);
    }
}
