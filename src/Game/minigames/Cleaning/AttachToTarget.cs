using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Cleaning;

/// <summary>Keeps its object at a target plus an offset every frame; without a target it stays put.</summary>
public sealed class AttachToTarget : Component
{
    public Transform? Target;
    public Vector3 Offset;

    protected override void Update()
    {
        if (Target != null) Transform.Position = Target.Position + Offset;
    }
}
