using System.Numerics;
using Mall.Engine;
using Mall.Engine.Deformation;
using Mall.Engine.Physics;
using Mall.Game.Cleaning;

namespace Mall.Game;

public sealed partial class VacuumCleaner
{
    /// <summary>Half the size of the box in front of the nozzle that catches trash.</summary>
    public static readonly Vector3 CatchBoxHalfExtents = new(0.25f, 0.5f, 0.8f);

    /// <summary>The radius of the sphere round the nozzle that catches trash.</summary>
    public const float CatchRadius = 1f;

    private readonly Collider[] results = new Collider[128];
    private readonly List<SuckTarget> activeTargets = [];
    private readonly Dictionary<Collider, SuckTarget> activeTargetsCache = [];
    private readonly Stack<SuckTarget> spareTargets = new();
    private int dirtMask = -1;

    /// <summary>The pieces being pulled in now, in the order they were caught.</summary>
    public IReadOnlyList<SuckTarget> ActiveTargets => activeTargets;

    private void LookForTrash()
    {
        if (dirtMask < 0) dirtMask = World.Layers.Mask(TagsAndLayers.DirtLayer);
        var center = pointer.Position;
        var forward = pointer.Forward;
        var rotation = forward.LengthSquared() > 1e-8f ? Rotations.LookRotation(forward, Vector3.UnitY) : Quaternion.Identity;
        var found = World.Physics.OverlapBox(center, CatchBoxHalfExtents, rotation, results, dirtMask, QueryTriggers.Collide);
        for (var i = 0; i < found; i++) Catch(results[i]);
        found = World.Physics.OverlapSphere(center, CatchRadius, results, dirtMask, QueryTriggers.Collide);
        for (var i = 0; i < found; i++) Catch(results[i]);
    }

    private void Catch(Collider collider)
    {
        var frame = World.Time.FrameCount;
        if (activeTargetsCache.TryGetValue(collider, out var known))
        {
            known.LastFrameTriggered = frame;
            return;
        }

        // A piece that already carries a deformable is another cleaner's catch; a destroyed one takes none.
        var piece = collider.SceneObject;
        if (piece.IsDestroyed || piece.GetComponent<Deformable>() != null) return;
        var magnet = piece.AddComponent(new MagnetDeformer { Center = pointer });
        var deformable = piece.AddComponent(new Deformable());
        deformable.AddDeformer(magnet);

        var target = spareTargets.Count > 0 ? spareTargets.Pop() : new SuckTarget();
        target.Collider = collider;
        target.Deformable = deformable;
        target.Deformer = magnet;
        target.Trash = collider.GetComponent<Trash>();
        target.StartPosition = collider.Transform.Position;
        target.StartTime = World.Time.Time;
        target.MaxFactor = Vector3.DistanceSquared(pointer.Position, collider.Transform.Position);
        target.LastFrameTriggered = frame;
        activeTargets.Add(target);
        activeTargetsCache[collider] = target;
    }

    /// <summary>Lets go of every piece no query of this frame found; it stays where it was pulled to.</summary>
    private void ReleaseStale()
    {
        var frame = World.Time.FrameCount;
        for (var i = activeTargets.Count - 1; i >= 0; i--)
            if (activeTargets[i].LastFrameTriggered != frame) Forget(i);
    }

    private void ReleaseAll()
    {
        for (var i = activeTargets.Count - 1; i >= 0; i--) Forget(i);
        ResistanceFactor = 0f;
    }

    /// <summary>Drops the target and takes its magnet and deformable off the piece, which keeps its pulled-in shape no longer.</summary>
    private void Forget(int index)
    {
        var target = activeTargets[index];
        activeTargets.RemoveAt(index);
        activeTargetsCache.Remove(target.Collider);
        target.Deformer.Factor = 0f;
        target.Deformer.Destroy();
        target.Deformable.Destroy();
        target.Collider = null!;
        target.Trash = null;
        target.Deformer = null!;
        target.Deformable = null!;
        spareTargets.Push(target);
    }

    /// <summary>Pulls each piece along its line to the nozzle; the first that has arrived is swallowed, and the rest wait a frame.</summary>
    private void Pull()
    {
        var nozzle = pointer.Position;
        var now = World.Time.Time;
        for (var i = activeTargets.Count - 1; i >= 0; i--)
        {
            var target = activeTargets[i];
            var piece = target.Collider.Transform;
            var m = MathF.Max(Vector3.DistanceSquared(nozzle, piece.Position), target.MaxFactor);
            if (m <= target.Deformer.Factor)
            {
                Swallow(i);
                return;
            }

            // With no travel time a piece arrives at once.
            var k = suckTime > 0f ? Math.Clamp((float)((now - target.StartTime) / suckTime), 0f, 1f) : 1f;
            piece.Position = Vector3.Lerp(target.StartPosition, nozzle, k);
            target.Deformer.Factor = m * k;
        }
    }

    private void Swallow(int index)
    {
        var target = activeTargets[index];
        var piece = target.Collider.SceneObject;
        var weight = target.Trash?.WeightInBag ?? 0;
        Forget(index);
        piece.SetActive(false);
        if (!isBot) AddToBag(weight);
    }

    private void UpdateResistance()
    {
        var most = 0f;
        foreach (var target in activeTargets)
            if (target.Trash != null && target.Trash.ResistanceFactor > most) most = target.Trash.ResistanceFactor;
        ResistanceFactor = most;
    }
}
