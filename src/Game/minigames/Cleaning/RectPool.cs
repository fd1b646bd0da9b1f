using Mall.Game.Vending;

namespace Mall.Game.Cleaning;

/// <summary>The flying cash icons; each knows its pool so it can go back by itself.</summary>
public sealed class RectPool : ObjectsPool<RectPoolObject>
{
    public override void ScaleUpPool()
    {
        base.ScaleUpPool();
        foreach (var icon in _allObjects) icon.pool = this;
    }
}
