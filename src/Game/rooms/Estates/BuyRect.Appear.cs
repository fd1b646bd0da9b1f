using Mall.Engine.Physics;
using Mall.Engine.Routines;
using Mall.Engine.Tweens;

namespace Mall.Game.Estates;

// Appearing and bouncing: a spot shows up only once the hero has left its circle, so that
// standing somewhere never starts a payment the player did not walk up to.
public sealed partial class BuyRect
{
    private IEnumerator<object?> Appear()
    {
        var center = rectCollider.Transform.Position + rectCollider.Center;
        var radius = rectCollider.Radius;
        var physics = World.Physics;
        var mask = World.Layers.Mask(PlayerLayer);
        while (true)
        {
            if (state.Value != States.ShowingProcess) yield break;
            yield return Wait.FixedStep;
            if (physics.OverlapSphere(center, radius, overlapBuffer, mask) == 0) break;
        }

        yield return Wait.Seconds(AppearDelay);
        showing = null;
        ShowForced();
    }

    private void OnStateChanged(States value)
    {
        if (value != States.Visible || border == null) return;
        borderDefaultScale ??= border.LocalScale;
        var scale = borderDefaultScale.Value;
        border.LocalScale = scale;
        // Becoming visible again must not stack a second bounce on the first.
        bounce?.Kill();
        bounce = World.Tweens.Scale(border, scale * 1.1f, bounceTime).SetLoops(-1, LoopType.Yoyo);
    }
}
