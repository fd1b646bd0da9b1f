using Mall.Game.Vending;

namespace Mall.Game.Cleaning;

/// <summary>The scene's smoke puffs; each knows its pool so it can go back by itself.</summary>
public sealed class VfxSmokePool : ObjectsPool<VfxSmoke>
{
    public override void ScaleUpPool()
    {
        base.ScaleUpPool();
        foreach (var smoke in _allObjects) smoke.pool = this;
    }
}
