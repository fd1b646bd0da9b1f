using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown as a bar. The fill
/// element is an image set to <see cref="ImageType.Filled"/> (its fill amount follows the value)
/// or any element whose anchors are stretched along the slider to the value. An optional handle
/// is anchored at the value. Display only: the pointer does not drag it.
/// </summary>
public sealed class Slider : Component
{
    private float minValue;
    private float maxValue = 1f;
    private float current;
    private RectTransform? fillRect;
    private RectTransform? handleRect;
    private SliderDirection direction;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? OnValueChanged;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(current); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(current); }
    }

    /// <summary>The value, kept between the bounds.</summary>
    public float Value
    {
        get => current;
        set => Set(value);
    }

    /// <summary>The value as a fraction 0..1 of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((current - minValue) / (maxValue - minValue), 0f, 1f);
        set => Set(minValue + (maxValue - minValue) * (float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f)));
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateVisuals(); }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    public SliderDirection Direction
    {
        get => direction;
        set { direction = value; UpdateVisuals(); }
    }

    private void Set(float requested)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var next = float.IsNaN(requested) ? low : Math.Clamp(requested, low, high);
        var changed = next != current;
        current = next;
        UpdateVisuals();
        if (changed) OnValueChanged?.Invoke(next);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (fillRect.IsAlive())
        {
            if (fillRect!.GetComponent<Image>() is { Type: ImageType.Filled } image) image.FillAmount = n;
            else (fillRect.AnchorMin, fillRect.AnchorMax) = Span(0, n);
        }

        if (handleRect.IsAlive()) (handleRect!.AnchorMin, handleRect.AnchorMax) = Span(n, n);
    }

    /// <summary>Anchors covering the part of the slider from fraction <paramref name="from"/> to <paramref name="to"/> along its direction.</summary>
    private (Vector2 Min, Vector2 Max) Span(float from, float to) => direction switch
    {
        SliderDirection.RightToLeft => (new(1 - to, 0), new(1 - from, 1)),
        SliderDirection.BottomToTop => (new(0, 1 - to), new(1, 1 - from)),
        SliderDirection.TopToBottom => (new(0, from), new(1, to)),
        _ => (new(from, 0), new(to, 1)),
    };
}
