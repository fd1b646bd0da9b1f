using Mall.Engine.Pools;
using Mall.Engine.Scenes;
using Mall.Engine.UI;

namespace Mall.Game.UI.Factories;

/// <summary>A pool of world-attached bars, each built from the template under the interface's world-space container.</summary>
public sealed class TransformAttachedProgressBarFactory : ITransformAttachedProgressBarFactory
{
    private readonly Prefab template;
    private readonly RectTransform parent;
    private readonly ObjectPool<TransformAttachedProgressBar> pool;

    public TransformAttachedProgressBarFactory(Prefab template, RectTransform parent)
    {
        this.template = template;
        this.parent = parent;

        // Bars dropped by a full pool stay where they are: the pool's destroy step is left empty.
        pool = new ObjectPool<TransformAttachedProgressBar>(
            Create,
            bar => bar.SceneObject.SetActive(true),
            bar => bar.SceneObject.SetActive(false),
            collectionCheck: true,
            defaultCapacity: 10,
            maxSize: 10000);
    }

    public TransformAttachedProgressBar Get() => pool.Get();

    public void TakeBack(TransformAttachedProgressBar transformAttachedProgressBar) => pool.Release(transformAttachedProgressBar);

    private TransformAttachedProgressBar Create()
    {
        var obj = parent.World.Instantiate(template, parent.Transform);
        obj.SetActive(false);
        return obj.GetComponent<TransformAttachedProgressBar>()
            ?? throw new InvalidOperationException($"The bar template {template.Name} has no {nameof(TransformAttachedProgressBar)} on its root.");
    }
}
