using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;
using Mall.Engine.UI;

namespace Mall.Game.UI;

/// <summary>
/// A small bar over a world object: an icon that fills with the progress, over an optional
/// background, with a short scale pulse while the progress moves. Handed out and taken back by
/// the bar factory.
/// </summary>
public sealed class TransformAttachedProgressBar : Component
{
    private const float PulseScale = 1.1f;
    private const float PulseHalfTime = 0.35f;

    /// <summary>Shows the icon; its fill amount is the progress.</summary>
    public Image fillImage = null!;

    /// <summary>Shows the background, when there is one.</summary>
    public Image iconImage = null!;

    public ToWorldAttacher toWorldAttacher = null!;

    private Sequence? progressSequence;
    private bool isAnimating;

    public void Show(Sprite icon, Sprite? bg, Transform attachedTo, Vector3 attachOffset)
    {
        iconImage.Sprite = bg;
        iconImage.SceneObject.SetActive(bg != null);
        fillImage.Sprite = icon;
        toWorldAttacher.AttachedTransform = attachedTo;
        toWorldAttacher.Offset = attachOffset;
        SceneObject.SetActive(true);
    }

    /// <summary>Sets the fill; a pulse starts unless one is still running, so steady calls pulse every 0.7 s.</summary>
    public void SetProgress(float progress)
    {
        if (!isAnimating)
        {
            var tweens = World.Tweens;
            progressSequence = tweens.CreateSequence()
                .Append(tweens.Scale(Transform, PulseScale, PulseHalfTime).SetEase(Ease.OutCubic).SetLoops(2, LoopType.Yoyo))
                .AppendCallback(() => isAnimating = false)
                .SetTarget(this);
            isAnimating = true;
        }

        fillImage.FillAmount = progress;
    }

    public void Hide() => SceneObject.SetActive(false);
}
