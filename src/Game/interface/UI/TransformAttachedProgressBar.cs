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

    // The pulse is stepped here rather than tweened: a tween per pulse would cost a sequence and
    // its callback every 0.7 s of every service.
    private bool isAnimating;
    private float pulseTime;
    private Vector3 restScale;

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
            isAnimating = true;
            pulseTime = 0f;
            restScale = Transform.LocalScale;
        }

        fillImage.FillAmount = progress;
    }

    protected override void Update()
    {
        if (!isAnimating) return;
        pulseTime += World.Time.DeltaTime;

        // Out to the pulse's size and back the same way, eased at the big end.
        var half = pulseTime / PulseHalfTime;
        var share = half < 1f ? half : 2f - half;
        Transform.LocalScale = Vector3.Lerp(restScale, new Vector3(PulseScale), Easing.Evaluate(Ease.OutCubic, Math.Clamp(share, 0f, 1f)));
        if (half >= 2f) isAnimating = false;
    }

    // Put away mid-pulse, it rests at its size in the pool, ready to pulse afresh.
    protected override void OnDisable()
    {
        if (!isAnimating) return;
        isAnimating = false;
        Transform.LocalScale = restScale;
    }

    public void Hide() => SceneObject.SetActive(false);
}
