using System.Collections;
using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Items;

/// <summary>
/// One item's flight into a container on the transitor's arc, as routine steps a frame apart:
/// made once by its owner and started again for each flight, so that flying allocates nothing.
/// The action runs when the item has landed; a flight whose item or container is destroyed on
/// the way just ends (<see cref="Landed"/> stays false). One flight at a time per instance.
/// </summary>
public sealed class ItemFlight(ItemsTransitorSettings settings, Action? landed = null) : IEnumerator<object?>
{
    private const float SnapDistance = 0.3f;
    private const float ArcHeight = 5f;
    private const float SideScatter = 2.5f;
    private const float HeightScatter = 0.5f;

    private PhysicItem item = null!;
    private Transform destination = null!;
    private Vector3 startPos;
    private Vector3 control;
    private Vector3 startRotation;
    private Vector3 randRotation;
    private bool spins;
    private float t;
    private bool started;

    public bool Landed { get; private set; }

    public object? Current => null;

    object? IEnumerator.Current => Current;

    /// <summary>Aims the steps at a new flight of <paramref name="flying"/> into <paramref name="container"/>.</summary>
    public ItemFlight Of(PhysicItem flying, Transform container)
    {
        ArgumentNullException.ThrowIfNull(flying);
        ArgumentNullException.ThrowIfNull(container);
        item = flying;
        destination = container;
        Landed = false;
        started = false;
        t = 0f;
        var world = flying.World;
        var transform = flying.Transform;
        startPos = transform.Position;
        var circle = world.Random.InsideUnitCircle() * SideScatter;
        var scatter = new Vector3(circle.X, 0f, circle.Y) + (Vector3.UnitY * world.Random.Range(-HeightScatter, HeightScatter));
        control = ((startPos + container.Position) * 0.5f) + (Vector3.UnitY * ArcHeight) + scatter;
        randRotation = Engine.EulerAngles.FromQuaternion(world.Random.Rotation());
        startRotation = transform.EulerAnglesDegrees;
        spins = flying.Type != ItemType.Balloon;
        return this;
    }

    /// <summary>Both ends still stand: the flight can go on.</summary>
    public bool BothAlive => item.IsAlive() && destination.SceneObject.IsAlive();

    /// <summary>
    /// One frame of the flight: the item moves along the arc; true once it is at the container,
    /// snapped or out of time (it still has to be put in, see <see cref="Land"/>).
    /// </summary>
    public bool Step()
    {
        var aproxTime = settings.maxTime;
        if (t >= aproxTime) return true;
        var transform = item.Transform;
        t += item.World.Time.DeltaTime;
        var target = destination.Position;
        if (Vector3.Distance(target, transform.Position) < SnapDistance) return true;

        var k = settings.timeCurve.Evaluate(t / aproxTime);
        transform.Position = Bezier(startPos, control, target, k);
        if (spins) transform.EulerAnglesDegrees = Vector3.Lerp(startRotation, randRotation, Math.Clamp(t / (aproxTime * 0.5f), 0f, 1f));
        return false;
    }

    /// <summary>Puts the item into the container at its pivot pose, keeping its world scale.</summary>
    public void Land()
    {
        PutIn(item, destination);
        Landed = true;
    }

    internal static void PutIn(PhysicItem item, Transform destination)
    {
        var transform = item.Transform;
        transform.SetParent(destination, keepWorld: true);
        transform.LocalPosition = item.GetPivotOffset();
        transform.LocalRotation = item.GetPivotRotation();
    }

    public bool MoveNext()
    {
        // The first step runs when the routine starts; each later one a frame on, after a check that both ends still stand.
        if (started && !BothAlive) return false;
        started = true;
        if (!Step()) return true;
        Land();
        landed?.Invoke();
        return false;
    }

    public void Dispose()
    {
    }

    public void Reset() => throw new NotSupportedException();

    private static Vector3 Bezier(Vector3 start, Vector3 mid, Vector3 end, float k)
    {
        var rest = 1f - k;
        return (rest * rest * start) + (2f * rest * k * mid) + (k * k * end);
    }
}
