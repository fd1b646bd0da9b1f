using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Game.Cleaning;

/// <summary>
/// The hired cleaners of one dirty room: once hired they come out of the shared pool one by one at
/// the start point, walk to the room's entrance, then wander between the room's bot points; when
/// the room's dirty content switches off at the end of cleaning they all go back.
/// </summary>
public sealed class CleanersHandler : Component
{
    public const float SpawnInterval = 0.4f;

    public Transform startPoint = null!;

    private readonly List<Cleaner> activatedCleaners = [];
    private CleanersPool pool = null!;
    private VfxSmokePool smokePool = null!;
    private CleanerHelperCamera helperCamera = null!;
    private DirtyPlace? dirtyPlace;

    public CleaningConfig Config { get; private set; } = new();

    /// <summary>The bots out now.</summary>
    public IReadOnlyList<Cleaner> ActivatedCleaners => activatedCleaners;

    [Inject]
    public void Construct(CleanersPool pool, VfxSmokePool smokePool, CleanerHelperCamera helperCamera, CleaningConfig config)
    {
        this.pool = pool;
        this.smokePool = smokePool;
        this.helperCamera = helperCamera;
        Config = config;
    }

    public void StartClean(DirtyPlace place)
    {
        dirtyPlace = place;
        helperCamera.Show();
        var count = place.FormFactor == RoomFormFactor.Large ? Config.CleanersInLRoom : Config.CleanersInMRoom;
        var firstPoint = place.Owner?.GetEntrance(Vector3.Zero) ?? place.Transform;
        StartRoutine(Spawn(count, firstPoint));
    }

    public Transform GetRandomPoint()
    {
        var points = dirtyPlace?.BotPoints;
        if (points is not { Count: > 0 }) return startPoint;
        return points[World.Random.Range(0, points.Count)];
    }

    // Every dirty room has a handler, and the pool is the scene's: only the first one sets it up.
    protected override void Start()
    {
        if (!pool.IsInitialized) pool.Initialize();
    }

    protected override void OnDisable()
    {
        if (helperCamera.IsAlive()) helperCamera.Hide();
        // When the scene itself goes, the pool may go first: there is nothing to give back to then.
        if (pool.IsAlive())
            foreach (var cleaner in activatedCleaners)
                if (cleaner.IsAlive()) pool.Push(cleaner);
        activatedCleaners.Clear();
    }

    private IEnumerator<object?> Spawn(int count, Transform firstPoint)
    {
        for (var i = 0; i < count; i++)
        {
            var cleaner = pool.Pop();
            cleaner.SetPosition(startPoint.Position);
            var smoke = smokePool.Pop();
            smoke.SetPosition(startPoint.Position);
            smoke.SetLocalScale(Vector3.One);
            cleaner.cleanersHandler = this;
            cleaner.currentPoint = firstPoint;
            if (cleaner.GetComponentInChildren<VacuumCleaner>() is { } vacuum) vacuum.Config = Config;
            activatedCleaners.Add(cleaner);
            yield return Wait.Seconds(SpawnInterval);
        }
    }
}
