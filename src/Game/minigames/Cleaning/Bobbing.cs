using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;

namespace Mall.Game.Cleaning;

/// <summary>Bobs its object up and down for as long as it is shown.</summary>
public sealed class Bobbing : Component
{
    public float Height = 0.25f;

    protected override void Start() =>
        World.Tweens.LocalMove(Transform, Transform.LocalPosition + new Vector3(0f, Height, 0f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(SceneObject);
}
