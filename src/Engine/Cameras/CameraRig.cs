namespace Mall.Engine.Cameras;

/// <summary>
/// The camera rig of a world: the active virtual cameras and the brains. Once a frame, in the
/// late-tick phase after every LateUpdate (so followed targets have moved), it updates the
/// virtual cameras and then lets each brain place its camera.
/// </summary>
internal sealed class CameraRig : IFrameSystem
{
    /// <summary>After the container's late-tickable services (order 0), before world-anchored UI (1000).</summary>
    public const int Order = 500;

    private readonly List<VirtualCamera> cameras = [];
    private readonly List<CameraBrain> brains = [];
    private long activations;

    public IReadOnlyList<VirtualCamera> Cameras => cameras;

    // The lookup comes first because the factory captures the world, which would allocate on
    // every call (the brain asks each frame).
    public static CameraRig Of(World world) => world.Services.Get<CameraRig>() ?? Create(world);

    private static CameraRig Create(World world) => world.Services.GetOrAdd(() =>
    {
        var rig = new CameraRig();
        world.AddSystem(FramePhase.LateTick, rig, Order);
        return rig;
    });

    public void Add(VirtualCamera camera)
    {
        camera.ActivationOrder = ++activations;
        if (camera.RegistryIndex >= 0) return;
        camera.RegistryIndex = cameras.Count;
        cameras.Add(camera);
    }

    public void Remove(VirtualCamera camera)
    {
        var index = camera.RegistryIndex;
        if (index < 0) return;
        var last = cameras[^1];
        cameras[index] = last;
        last.RegistryIndex = index;
        cameras.RemoveAt(cameras.Count - 1);
        camera.RegistryIndex = -1;
    }

    public void Add(CameraBrain brain)
    {
        if (!brains.Contains(brain)) brains.Add(brain);
    }

    public void Remove(CameraBrain brain) => brains.Remove(brain);

    public bool IsLive(VirtualCamera camera)
    {
        for (var i = 0; i < brains.Count; i++)
            if (brains[i].Shows(camera)) return true;
        return false;
    }

    /// <summary>The active camera a brain should show: highest priority, then the last activated.</summary>
    public VirtualCamera? Pick()
    {
        VirtualCamera? best = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (best == null || c.Priority > best.Priority || (c.Priority == best.Priority && c.ActivationOrder > best.ActivationOrder)) best = c;
        }

        return best;
    }

    public void Run(World world)
    {
        var dt = world.Time.DeltaTime;
        for (var i = 0; i < cameras.Count; i++) cameras[i].UpdateState(dt);
        for (var i = 0; i < brains.Count; i++) brains[i].Place(dt);
    }
}
