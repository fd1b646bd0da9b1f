/*
 * Show and Hide switch the label on and off around one endless scale pulse held in loop.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;

namespace Mall.Game.Cleaning;

/// <summary>The "bag full" label of the interface: it pulses while the vacuum cleaner's bag is full.</summary>
public sealed class MaxTextUIItem : Component
{
    public const float PulseTime = 0.25f;

    public Transform rectTransform = null!;

    private Sequence? loop;

    public void Show()
    {
        SceneObject.SetActive(true);
        // A repeated Show keeps the running pulse instead of stacking a second one on the same
        // scale.
        if (loop is { IsActive: true }) return;
        loop = World.Tweens.CreateSequence()
            .Append(World.Tweens.Scale(rectTransform, 1.2f, PulseTime))
            .Append(World.Tweens.Scale(rectTransform, 1f, PulseTime))
            .SetLoops(-1)
            .SetTarget(rectTransform.SceneObject);
    }

    public void Hide()
    {
        loop?.Kill();
        loop = null;
        // The kill can land mid-pulse, anywhere between 1 and 1.2.
        rectTransform.LocalScale = Vector3.One;
        SceneObject.SetActive(false);
    }
}
