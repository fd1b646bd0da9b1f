using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Physics;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;
using Mall.Game.Cleaning;

namespace Mall.Game.Rooms;

/// <summary>
/// The content of a clean room waiting for its business. Right after a cleaning it pops its
/// "Animate" objects in one by one, each with a puff of smoke; built at start it simply stands,
/// without the one-off bursts that only the popping in has a use for.
/// </summary>
public sealed class CleanRoom : RoomContent
{
    public const float GrowTime = 0.6f;
    public const float StartInterval = 0.05f;

    /// <summary>An "Animate" object of this name is only a burst of growth: it goes once grown.</summary>
    public const string SphereName = "Sphere";

    private VfxSmokePool? smokePool;
    private bool appearing;

    [Inject]
    public void Construct(VfxSmokePool smokePool) => this.smokePool = smokePool;

    public void ShowAppearAnimation()
    {
        appearing = true;
        var grown = new List<(Transform Item, Vector3 Scale)>();
        Collect(Transform, grown);
        foreach (var (item, _) in grown) item.LocalScale = Vector3.Zero;
        StartRoutine(Appear(grown));
    }

    protected override void Start()
    {
        // Left standing, a burst would hang over the build area for good, washing out the hero in it.
        if (!appearing) DestroyBursts(Transform);
    }

    private static void DestroyBursts(Transform node)
    {
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (child.SceneObject.Name == SphereName && child.SceneObject.CompareTag(TagsAndLayers.AnimateTag)) child.SceneObject.Destroy();
            else DestroyBursts(child);
        }
    }

    private static void Collect(Transform node, List<(Transform, Vector3)> into)
    {
        if (!node.SceneObject.ActiveInHierarchy) return;
        if (node.SceneObject.CompareTag(TagsAndLayers.AnimateTag)) into.Add((node, node.LocalScale));
        for (var i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), into);
    }

    private IEnumerator<object?> Appear(List<(Transform Item, Vector3 Scale)> grown)
    {
        var wait = Wait.Seconds(StartInterval);
        foreach (var (item, scale) in grown)
        {
            Grow(item, scale);
            yield return wait;
        }
    }

    private void Grow(Transform item, Vector3 scale)
    {
        var isSphere = item.SceneObject.Name == SphereName;
        // An object with no collider still grows: only the collider part is skipped.
        var collider = item.SceneObject.GetComponent<Collider>();
        if (collider != null && !isSphere) collider.Enabled = false;
        World.Tweens.Scale(item, scale, GrowTime).SetEase(Ease.OutBack).SetTarget(item.SceneObject).OnComplete(() =>
        {
            if (isSphere) item.SceneObject.Destroy();
            else if (collider != null) collider.Enabled = true;
            if (smokePool == null) return;
            smokePool.Pop().SetPosition(item.Position);
        });
    }
}
