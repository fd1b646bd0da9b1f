using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Engine.UI;

/// <summary>
/// A control that raises <see cref="OnClick"/> when pressed and released on it. It is hit
/// through a graphic on its object or below it (by default the <see cref="Image"/> on the same
/// object), which it tints while pressed and while not interactable.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? targetGraphic;

    public event Action? OnClick;

    /// <summary>A non-interactable button still stops the pointer but does not click.</summary>
    public bool Interactable { get; set; } = true;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.8f);

    public bool IsPressed { get; private set; }

    /// <summary>The graphic that shows the button's state.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic != null && targetGraphic.TintedBy == this) targetGraphic.TintedBy = null;
            targetGraphic = value;
            if (value != null) value.TintedBy = this;
        }
    }

    /// <summary>Interactable itself and inside groups that all are.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.StateOf(SceneObject).Interactable;

    internal Color CurrentTint(bool groupInteractable) =>
        !Interactable || !groupInteractable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    protected override void Awake()
    {
        if (targetGraphic == null) TargetGraphic = GetComponent<Image>();
    }

    protected override void OnDisable() => IsPressed = false;

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer) => IsPressed = IsInteractable;

    void IPointerUpHandler.OnPointerUp(PointerEventData pointer) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer)
    {
        if (IsInteractable) OnClick?.Invoke();
    }
}
