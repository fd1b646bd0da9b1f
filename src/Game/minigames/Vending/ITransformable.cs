using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Vending;

/// <summary>How a pool places its objects.</summary>
public interface ITransformable
{
    /// <summary>Reparents under <paramref name="parent"/>, keeping the world position.</summary>
    void Parent(Transform parent);

    void SetPosition(Vector3 position);

    void SetLocalPosition(Vector3 localPosition);
}
