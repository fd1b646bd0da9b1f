using System.Numerics;
using Mall.Engine.UI;

namespace Mall.Game.Cleaning;

/// <summary>A flying interface icon out of its pool; its position is a screen point.</summary>
public sealed class RectPoolObject : PooledObject
{
    public RectPool? pool;

    public override void SetPosition(Vector3 position)
    {
        if (GetComponent<RectTransform>() is { } rect) rect.Position = new Vector2(position.X, position.Y);
        else base.SetPosition(position);
    }

    /// <summary>Gives the icon back to its pool.</summary>
    public void ReturnToPool()
    {
        if (pool != null) pool.Push(this);
        else Deactivate();
    }
}
