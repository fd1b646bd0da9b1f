using Mall.Engine.Animation;
using Mall.Engine.Scenes;

namespace Mall.Game.Cleaning;

/// <summary>A hired cleaning bot: it walks in straight lines between its room's bot points; what it carries does the cleaning.</summary>
public sealed class Cleaner : PooledObject
{
    public const string WalkingBool = "Walking";

    private Animator? animator;

    public CleanersHandler? cleanersHandler;
    public Transform? currentPoint;

    public override void Initialize() => animator = GetComponentInChildren<Animator>(includeInactive: true);

    public override void Activate()
    {
        base.Activate();
        animator?.Parameters.SetBool(WalkingBool, true);
    }

    protected override void Update()
    {
        if (cleanersHandler == null || currentPoint == null) return;
        if (!StraightWalk.Step(Transform, currentPoint.Position, cleanersHandler.Config.BotSpeed, World.Time.DeltaTime))
            currentPoint = cleanersHandler.GetRandomPoint();
    }
}
