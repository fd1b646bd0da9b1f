using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Physics;

/// <summary>Base of the shapes that bodies collide with and triggers report.</summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger reports enter and exit but never blocks.</summary>
    public bool IsTrigger { get; set; }
}
