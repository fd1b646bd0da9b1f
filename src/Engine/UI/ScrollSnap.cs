using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.UI;

/// <summary>
/// A horizontal list that scrolls under the finger and settles with one item centred. The
/// active children of <see cref="Content"/> are the items, laid out left to right in sibling
/// order, <see cref="ItemWidth"/> wide with <see cref="Spacing"/> between them. A drag moves the
/// list with the finger; letting go settles on the item nearest to where the list (carried on by
/// a flick) would come to rest. Its object needs a raycast target (an image, even a clear one)
/// for drags that start between items; drags that start on an item reach it through the item.
/// </summary>
public sealed class ScrollSnap : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    // How far a flick carries the list on, in seconds of its speed at release.
    private const float FlickCarry = 0.12f;

    private readonly List<RectTransform> items = [];
    private bool dragging;
    private float velocity;

    /// <summary>The element whose children are the items; a child of this object.</summary>
    public RectTransform Content { get; set; } = null!;

    public float ItemWidth { get; set; } = 300f;

    public float Spacing { get; set; } = 24f;

    /// <summary>How quickly the list settles, per second; higher is snappier.</summary>
    public float SnapSpeed { get; set; } = 14f;

    /// <summary>The item the list settles on.</summary>
    public int CurrentItem { get; private set; }

    /// <summary>How far the list is scrolled: the distance in reference pixels from the first item's centre to the middle of the view.</summary>
    public float Offset { get; private set; }

    public int ItemCount
    {
        get
        {
            Gather();
            return items.Count;
        }
    }

    /// <summary>Settles on item <paramref name="index"/> (clamped to the list), gliding there.</summary>
    public void GoToItem(int index)
    {
        Gather();
        CurrentItem = items.Count == 0 ? 0 : Math.Clamp(index, 0, items.Count - 1);
    }

    /// <summary>Shows item <paramref name="index"/> at once.</summary>
    public void JumpToItem(int index)
    {
        GoToItem(index);
        Offset = ItemCenter(CurrentItem);
        velocity = 0f;
        Arrange();
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData pointer)
    {
        dragging = true;
        velocity = 0f;
    }

    void IDragHandler.OnDrag(PointerEventData pointer)
    {
        var move = pointer.Delta.X / Scale();
        Offset = Math.Clamp(Offset - move, ItemCenter(0) - ItemWidth, ItemCenter(Math.Max(0, ItemCount - 1)) + ItemWidth);
        var dt = World.Time.UnscaledDeltaTime;
        if (dt > 0) velocity = -move / dt;
        Arrange();
    }

    void IEndDragHandler.OnEndDrag(PointerEventData pointer)
    {
        dragging = false;
        var rest = Offset + velocity * FlickCarry;
        GoToItem((int)MathF.Round((rest - ItemCenter(0)) / Pitch));
        velocity = 0f;
    }

    protected override void Update()
    {
        if (!dragging && Content != null)
        {
            var target = ItemCenter(CurrentItem);
            var k = 1f - MathF.Exp(-SnapSpeed * World.Time.UnscaledDeltaTime);
            Offset += (target - Offset) * k;
            if (MathF.Abs(target - Offset) < 0.5f) Offset = target;
        }

        Arrange();
    }

    private float Pitch => ItemWidth + Spacing;

    private float ItemCenter(int index) => index * Pitch + ItemWidth * 0.5f;

    /// <summary>Places the items and the content so that the offset's point sits in the middle of the view.</summary>
    private void Arrange()
    {
        if (Content == null) return;
        Gather();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.AnchorMin = item.AnchorMax = new Vector2(0f, 0.5f);
            item.Pivot = new Vector2(0.5f, 0.5f);
            item.AnchoredPosition = new Vector2(ItemCenter(i), 0f);
            item.SizeDelta = item.SizeDelta with { X = ItemWidth };
        }

        Content.AnchorMin = Content.AnchorMax = new Vector2(0.5f, 0.5f);
        Content.Pivot = new Vector2(0f, 0.5f);
        Content.AnchoredPosition = new Vector2(-Offset, Content.AnchoredPosition.Y);
    }

    private float Scale() =>
        GetComponentInParent<Canvas>() is { } canvas && canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f;

    private void Gather()
    {
        items.Clear();
        if (Content == null) return;
        var children = Content.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var obj = children[i].SceneObject;
            if (obj.ActiveSelf && obj.IsAlive() && obj.GetComponent<RectTransform>() is { } rect) items.Add(rect);
        }
    }
}
