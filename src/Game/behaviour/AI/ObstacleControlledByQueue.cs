using Mall.Engine.Navigation;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;

namespace Mall.Game.AI;

/// <summary>
/// Switches a navigation obstacle by a queue's length: it blocks while the queue is shorter than
/// <see cref="countToLock"/> and opens once the line is that long, checked every second.
/// </summary>
public sealed class ObstacleControlledByQueue : Component
{
    private static readonly WaitSeconds Interval = new(1f);

    public GuestsQueue guestsQueue = null!;

    public NavMeshObstacle obstacle = null!;

    public int countToLock;

    protected override void Start() => StartRoutine(Control());

    private IEnumerator<object?> Control()
    {
        while (true)
        {
            obstacle.Enabled = guestsQueue.Count < countToLock;
            yield return Interval;
        }
    }
}
