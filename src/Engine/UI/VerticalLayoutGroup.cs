using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.UI;

/// <summary>
/// Stacks the active children that have a <see cref="RectTransform"/> from the top down, in
/// sibling order. Children keep their own size unless told otherwise: with
/// <see cref="ControlChildWidth"/> they span the padded width, with <see cref="ControlChildHeight"/>
/// they share the padded height equally. The stack as a whole, and each narrower child, sits
/// where the child alignment says. The layout is applied whenever the interface is walked
/// (pointer routing and drawing) and by <see cref="Rebuild"/>.
/// </summary>
public sealed class VerticalLayoutGroup : Component
{
    private readonly List<RectTransform> children = [];

    public RectOffset Padding { get; set; }

    /// <summary>Gap between children in reference pixels.</summary>
    public float Spacing { get; set; }

    public HorizontalAlignment ChildHorizontalAlignment { get; set; } = HorizontalAlignment.Left;

    public VerticalAlignment ChildVerticalAlignment { get; set; } = VerticalAlignment.Top;

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>Lays the children out now, so their rectangles can be read before the next walk.</summary>
    public void Rebuild() => Arrange(RectTransform.FrameOf(Transform));

    internal void Arrange(in UiFrame frame)
    {
        var scale = frame.CanvasScale;
        if (scale <= 0) return;
        Gather();
        if (children.Count == 0) return;

        var inner = Padding.Inset(frame.Layout, scale);
        var gap = Spacing * scale;
        var sharedHeight = MathF.Max(0, (inner.Height - gap * (children.Count - 1)) / children.Count);
        var total = gap * (children.Count - 1);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = new Vector2(ControlChildWidth ? inner.Width / scale : child.SizeDelta.X, ControlChildHeight ? sharedHeight / scale : child.SizeDelta.Y);
            child.SizeDelta = size;
            total += size.Y * scale;
        }

        var y = inner.Y + (inner.Height - total) * Fraction(ChildVerticalAlignment);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = child.SizeDelta * scale;
            var x = inner.X + (inner.Width - size.X) * Fraction(ChildHorizontalAlignment);
            child.AnchorMin = Vector2.Zero;
            child.AnchorMax = Vector2.Zero;
            child.AnchoredPosition = (new Vector2(x, y) + child.Pivot * size - frame.Layout.Min) / scale;
            y += size.Y + gap;
        }
    }

    private void Gather()
    {
        children.Clear();
        var list = Transform.Children;
        for (var i = 0; i < list.Count; i++)
        {
            var obj = list[i].SceneObject;
            if (!obj.ActiveSelf || !obj.IsAlive()) continue;
            if (obj.GetComponent<RectTransform>() is { } rect) children.Add(rect);
        }
    }

    private static float Fraction(HorizontalAlignment a) => a switch
    {
        HorizontalAlignment.Center => 0.5f,
        HorizontalAlignment.Right => 1f,
        _ => 0f,
    };

    private static float Fraction(VerticalAlignment a) => a switch
    {
        VerticalAlignment.Middle => 0.5f,
        VerticalAlignment.Bottom => 1f,
        _ => 0f,
    };
}
