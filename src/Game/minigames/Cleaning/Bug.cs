using Mall.Engine.Scenes;

namespace Mall.Game.Cleaning;

/// <summary>
/// A cockroach: it runs in a straight line from point to point of its handler until the hero
/// stamps on it, then stays where it is, squashed: its picture gives way to its handler's splat.
/// </summary>
public sealed class Bug : Component
{
    /// <summary>The running cockroach's picture, hidden once it is squashed.</summary>
    public SceneObject? view;

    private BugsHandler? handler;
    private SceneObject? squashed;

    public Transform? targetPosition { get; private set; }

    public bool isActivate { get; private set; }

    /// <summary>Set free by its handler at the handler's start.</summary>
    public void Activate(BugsHandler owner)
    {
        handler = owner;
        isActivate = true;
        targetPosition = owner.GetRandomPoint();
    }

    /// <summary>Stops it for good and shows the squashed picture; stamping on it again changes nothing.</summary>
    public void Smash()
    {
        isActivate = false;
        if (squashed != null || handler?.SmackSprite is not { } splat) return;
        view?.SetActive(false);
        squashed = World.Instantiate(splat, Transform.Position, Transform.Rotation, Transform);
    }

    protected override void Update()
    {
        if (!isActivate || handler == null || targetPosition == null) return;
        if (!StraightWalk.Step(Transform, targetPosition.Position, handler.bugSpeed, World.Time.DeltaTime))
            targetPosition = handler.GetRandomPoint();
    }
}
