using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.UI;

/// <summary>
/// Places an interface element inside its parent's rectangle. Anchors and the pivot are
/// fractions of the parent's rectangle and of this one, (0, 0) the top-left corner and (1, 1)
/// the bottom-right (y grows downwards, as everywhere on screen). <see cref="AnchoredPosition"/>
/// moves the pivot from its anchor point and <see cref="SizeDelta"/> adds to the size spanned by
/// the anchors, both in reference pixels of the canvas. The object's <see cref="Transform.LocalScale"/>
/// (x and y) scales the element and its children about the pivot. Rectangles are computed on
/// demand from the parent chain; the nearest ancestor with a rect transform or a canvas is the parent.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Set while a <see cref="WorldAnchor"/> finds its point behind the camera: the element and its children are not drawn or hit.</summary>
    internal bool Culled { get; set; }

    public Vector2 Scale
    {
        get => new(Transform.LocalScale.X, Transform.LocalScale.Y);
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    /// <summary>The element's rectangle on screen in pixels, scales included.</summary>
    public Rect GetScreenRect() => FrameOf(Transform).ScreenRect;

    /// <summary>The pivot's position on screen in pixels; setting it moves <see cref="AnchoredPosition"/>.</summary>
    public Vector2 Position
    {
        get
        {
            var parent = ParentFrame(Transform);
            return parent.Space.Map(PivotPoint(parent));
        }
        set
        {
            var parent = ParentFrame(Transform);
            if (parent.CanvasScale == 0) return;
            var pivot = parent.Space.Unmap(value);
            AnchoredPosition += (pivot - PivotPoint(parent)) / parent.CanvasScale;
        }
    }

    /// <summary>Anchors, pivot and size of a fixed-size element at a point of the parent.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 pivot, Vector2 anchoredPosition, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> reference pixels on every side.</summary>
    public RectTransform Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset);
        return this;
    }

    internal UiFrame Resolve(in UiFrame parent)
    {
        var layout = LayoutRect(parent, out var pivot);
        var scale = Scale;
        return new UiFrame(layout, parent.Space.ScaledAbout(pivot, scale), parent.CanvasScale, parent.UnderCanvas);
    }

    private Rect LayoutRect(in UiFrame parent, out Vector2 pivotPoint)
    {
        var size = parent.Layout.Size;
        var anchorMin = parent.Layout.Min + AnchorMin * size;
        var anchorMax = parent.Layout.Min + AnchorMax * size;
        var rectSize = anchorMax - anchorMin + SizeDelta * parent.CanvasScale;
        pivotPoint = Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition * parent.CanvasScale;
        return new Rect(pivotPoint - Pivot * rectSize, rectSize);
    }

    private Vector2 PivotPoint(in UiFrame parent)
    {
        LayoutRect(parent, out var pivot);
        return pivot;
    }

    /// <summary>The frame <paramref name="t"/> lays its children out in; walks up to the scene root.</summary>
    internal static UiFrame FrameOf(Transform t)
    {
        var parent = ParentFrame(t);
        var obj = t.SceneObject;
        if (!parent.UnderCanvas && obj.GetComponent<Canvas>() is { } canvas) return canvas.Frame;
        return obj.GetComponent<RectTransform>() is { } rect ? rect.Resolve(parent) : parent;
    }

    private static UiFrame ParentFrame(Transform t) => t.Parent == null ? UiFrame.Screen(t.SceneObject.World) : FrameOf(t.Parent);
}
