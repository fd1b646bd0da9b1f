using System.Numerics;
using Mall.Engine.Input;
using Mall.Engine.Scenes;

namespace Mall.Engine.UI;

/// <summary>
/// The on-screen floating joystick: a press anywhere that does not land on a control starts it
/// where the finger is, and dragging away from that point steers. <see cref="Amount"/> is the
/// drag over <see cref="Radius"/> (reference pixels of the canvas), each axis in -1..1 with y up,
/// clamped to the unit circle and zero inside the <see cref="DeadZone"/>. WASD and the arrow keys
/// drive it too, at full deflection (diagonals normalised), and win over the pointer while held.
/// Optional <see cref="Background"/> and <see cref="Handle"/> elements show the ring and the knob
/// under the finger while a touch lasts. It updates early, so everything later in the frame
/// reads this frame's input.
/// </summary>
[ExecutionOrder(-10000)]
public sealed class FloatingJoystick : Component
{
    private Vector2 origin;
    private bool touching;

    /// <summary>How far the knob can travel from where the touch began, in reference pixels.</summary>
    public float Radius { get; set; } = 150f;

    /// <summary>Deflections shorter than this share of the radius count as none.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>Whether the movement keys steer as well.</summary>
    public bool UseKeys { get; set; } = true;

    /// <summary>The ring shown where a touch begins; hidden between touches.</summary>
    public RectTransform? Background { get; set; }

    /// <summary>The knob inside the ring, following the finger up to the radius.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>The deflection this frame, each axis in -1..1, y up (forward).</summary>
    public Vector2 Amount { get; private set; }

    public float Horizontal => Amount.X;

    public float Vertical => Amount.Y;

    /// <summary>Whether a touch is held or a movement key steers.</summary>
    public bool IsOperated { get; private set; }

    /// <summary>The deflection of a drag of <paramref name="delta"/> screen pixels (y down) with the radius in screen pixels.</summary>
    public static Vector2 DragAmount(Vector2 delta, float radiusPixels, float deadZone)
    {
        if (radiusPixels <= 0f) return Vector2.Zero;
        var amount = new Vector2(delta.X, -delta.Y) / radiusPixels;
        var length = amount.Length();
        if (length < deadZone) return Vector2.Zero;
        return length > 1f ? amount / length : amount;
    }

    /// <summary>The deflection the held movement keys ask for; zero when none (or only opposite ones) are held.</summary>
    public static Vector2 KeyAmount(InputState input)
    {
        var x = Axis(input, Key.D, Key.Right) - Axis(input, Key.A, Key.Left);
        var y = Axis(input, Key.W, Key.Up) - Axis(input, Key.S, Key.Down);
        var amount = new Vector2(x, y);
        return x != 0 && y != 0 ? Vector2.Normalize(amount) : amount;
    }

    protected override void Awake() => ShowLook(false);

    protected override void OnDisable()
    {
        touching = false;
        IsOperated = false;
        Amount = Vector2.Zero;
        ShowLook(false);
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.PointerPressed && !UiEventSystem.Of(World).PressedOnUi) BeginTouch(input.PointerPosition);
        else if (!input.PointerHeld) touching = false;

        var pointerAmount = Vector2.Zero;
        if (touching)
        {
            var scale = CanvasScale();
            var delta = input.PointerPosition - origin;
            pointerAmount = DragAmount(delta, Radius * scale, DeadZone);
            PlaceHandle(delta, Radius * scale);
        }

        ShowLook(touching);
        var keys = UseKeys ? KeyAmount(input) : Vector2.Zero;
        var steeredByKeys = keys != Vector2.Zero;
        Amount = steeredByKeys ? keys : pointerAmount;
        IsOperated = touching || steeredByKeys;
    }

    private void BeginTouch(Vector2 position)
    {
        touching = true;
        origin = position;
        if (Background != null) Background.Position = position;
    }

    private void PlaceHandle(Vector2 delta, float radiusPixels)
    {
        if (Handle == null) return;
        var length = delta.Length();
        var offset = length > radiusPixels && length > 0f ? delta * (radiusPixels / length) : delta;
        Handle.Position = origin + offset;
    }

    private void ShowLook(bool visible)
    {
        if (Background != null && Background.SceneObject.ActiveSelf != visible) Background.SceneObject.SetActive(visible);
        if (Handle != null && Handle.SceneObject.ActiveSelf != visible) Handle.SceneObject.SetActive(visible);
    }

    private float CanvasScale() =>
        GetComponentInParent<Canvas>() is { } canvas ? canvas.ScaleFactor : Canvas.ScaleFor(World.Input.ScreenSize, Canvas.DefaultReferenceResolution);

    private static float Axis(InputState input, Key a, Key b) => input.IsHeld(a) || input.IsHeld(b) ? 1f : 0f;
}
