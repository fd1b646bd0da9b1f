using Mall.Engine.Collections;

namespace Mall.Engine.Cameras;

/// <summary>
/// The camera rig of a world: the active virtual cameras and the brains. Once a frame, in the
/// late-tick phase after every LateUpdate and late-tickable service (so followed targets have
/// moved) and before world-anchored UI, it updates the virtual cameras and then lets each brain
/// place its camera.
/// </summary>
internal sealed class CameraRig
{
    private readonly SlotList<VirtualCamera> cameras = new();
    private readonly List<CameraBrain> brains = [];
    private long activations;

    public IReadOnlyList<VirtualCamera> Cameras => cameras.Items;

    public void Add(VirtualCamera camera)
    {
        camera.ActivationOrder = ++activations;
        cameras.Add(camera);
    }

    public void Remove(VirtualCamera camera) => cameras.Remove(camera);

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

    public void Run(float dt)
    {
        for (var i = 0; i < cameras.Count; i++) cameras[i].UpdateState(dt);
        for (var i = 0; i < brains.Count; i++) brains[i].Place(dt);
    }
}
