using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Items;

/// <summary>
/// Flies an item into a container on a raised, randomised arc that chases the container, and
/// completes when the item has landed in it. A flight whose item or container is destroyed on
/// the way ends as cancelled: nothing is left to land, and a waiter must not count it as landed.
/// </summary>
public sealed class ItemsTransitor(ItemsTransitorSettings settings)
{
    private const float SnapDistance = 0.3f;
    private const float ArcHeight = 5f;
    private const float SideScatter = 2.5f;
    private const float HeightScatter = 0.5f;

    /// <summary>Flies <paramref name="item"/> into <paramref name="container"/>; not cancellable.</summary>
    public Task Transit(PhysicItem item, Transform container) => Fly(item, container, CancellationToken.None);

    /// <summary>The same flight, stopped by <paramref name="token"/>: the item then stays where the flight left it.</summary>
    public Task Transit(PhysicItem item, Transform container, CancellationToken token) => Fly(item, container, token);

    /// <summary>The landing on its own: the item goes into the container at its pivot pose, keeping its world scale.</summary>
    public void MoveImmediately(PhysicItem item, Transform destination)
    {
        var transform = item.Transform;
        transform.SetParent(destination, keepWorld: true);
        transform.LocalPosition = item.GetPivotOffset();
        transform.LocalRotation = item.GetPivotRotation();
    }

    private async Task Fly(PhysicItem item, Transform destination, CancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(destination, nameof(destination));
        token.ThrowIfCancellationRequested();
        EnsureBothAlive(item, destination);

        var world = item.World;
        var transform = item.Transform;
        var startPos = transform.Position;
        var p1 = (startPos + destination.Position) * 0.5f + Vector3.UnitY * ArcHeight;
        var aproxTime = settings.maxTime;
        var circle = world.Random.InsideUnitCircle() * SideScatter;
        var rand = new Vector3(circle.X, 0f, circle.Y) + Vector3.UnitY * world.Random.Range(-HeightScatter, HeightScatter);
        var randRotation = Engine.EulerAngles.FromQuaternion(world.Random.Rotation());
        var startRotation = transform.EulerAnglesDegrees;
        var spins = item.Type != ItemType.Balloon;
        var t = 0f;

        while (t < aproxTime)
        {
            t += world.Time.DeltaTime;
            var target = destination.Position;
            if (Vector3.Distance(target, transform.Position) < SnapDistance) break;

            var k = settings.timeCurve.Evaluate(t / aproxTime);
            transform.Position = Bezier(startPos, p1 + rand, target, k);
            if (spins) transform.EulerAnglesDegrees = Vector3.Lerp(startRotation, randRotation, Math.Clamp(t / (aproxTime * 0.5f), 0f, 1f));

            await world.Scheduler.NextFrame(token);
            EnsureBothAlive(item, destination);
        }

        MoveImmediately(item, destination);
    }

    private static Vector3 Bezier(Vector3 start, Vector3 control, Vector3 end, float k)
    {
        var rest = 1f - k;
        return rest * rest * start + 2f * rest * k * control + k * k * end;
    }

    private static void EnsureBothAlive(PhysicItem item, Transform destination)
    {
        if (!item.IsAlive() || !destination.SceneObject.IsAlive()) throw new OperationCanceledException("The flying item or its destination was destroyed.");
    }
}
