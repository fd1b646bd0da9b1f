using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Game.Vending;

namespace Mall.Game.Cleaning;

/// <summary>What every pooled object of the mini-games does alike: switched on and off, placed keeping its world position.</summary>
public abstract class PooledObject : Component, IInitialize, IActivable, ITransformable
{
    public virtual void Initialize()
    {
    }

    public virtual void Activate() => SceneObject.SetActive(true);

    public virtual void Deactivate() => SceneObject.SetActive(false);

    public void Parent(Transform parent) => Transform.SetParent(parent, true);

    public virtual void SetPosition(Vector3 position) => Transform.Position = position;

    public void SetLocalPosition(Vector3 localPosition) => Transform.LocalPosition = localPosition;
}
