using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.UI;

/// <summary>
/// Routes the pointer to the interface, once per frame: it finds the topmost raycast target
/// under the pointer (highest canvas sort order, then the later one in the hierarchy) among
/// graphics whose groups block raycasts, and sends press, release, click and drag events to the
/// nearest handler at or above it. A click needs the press and the release on the same handler
/// with no drag in between.
/// <para>When it runs: at the start of the update step, in the Update of the first live
/// <see cref="Canvas"/> (canvases update before every other component). Reading
/// <see cref="IsPointerOverUi"/> or <see cref="PressedOnUi"/> earlier in the frame (in a fixed
/// step) routes the pointer there instead; either way it happens once per frame, on this
/// frame's published input and last frame's layout.</para>
/// </summary>
public sealed partial class UiEventSystem
{
    private readonly World world;
    private readonly List<UiNode> nodes = [];
    private readonly PointerEventData pointer = new();
    private long processedFrame = -1;
    private Graphic? hover;
    private SceneObject? pressTarget;
    private SceneObject? clickTarget;
    private SceneObject? dragTarget;
    private bool pressedOnUi;
    private bool eligibleForClick;
    private bool pressActive;
    private Vector2 lastPosition;

    private UiEventSystem(World world) => this.world = world;

    // The lookup comes first because the factory captures the world, which would allocate on every call.
    public static UiEventSystem Of(World world) => world.Services.Get<UiEventSystem>() ?? Create(world);

    private static UiEventSystem Create(World world) => world.Services.GetOrAdd(() => new UiEventSystem(world));

    /// <summary>Distance in screen pixels a press must move before it becomes a drag (and stops being a click).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether a raycast target is under the pointer this frame.</summary>
    public bool IsPointerOverUi
    {
        get { Process(); return hover != null; }
    }

    /// <summary>
    /// Whether the press now held (or released this frame) began on a raycast target; the
    /// on-screen joystick ignores such presses.
    /// </summary>
    public bool PressedOnUi
    {
        get { Process(); return pressedOnUi; }
    }

    /// <summary>The topmost raycast target under the pointer this frame.</summary>
    public Graphic? Hovered
    {
        get { Process(); return hover; }
    }

    /// <summary>Routes this frame's pointer; does nothing when it already ran this frame.</summary>
    public void Process()
    {
        var frame = world.Time.FrameCount;
        if (processedFrame == frame) return;
        processedFrame = frame;

        var input = world.Input;
        var position = input.PointerPosition;
        if (!pressActive && !input.PointerPressed) pressedOnUi = false;
        UiTreeWalker.Collect(world, nodes);
        hover = Raycast(position);

        pointer.Position = position;
        pointer.Delta = position - lastPosition;
        pointer.Hit = hover;
        lastPosition = position;

        if (input.PointerPressed) Press(position);
        else if (input.PointerHeld && pressActive) Hold(position);
        if (input.PointerReleased && pressActive) Release();
    }

    /// <summary>The topmost graphic at <paramref name="screenPoint"/> that the pointer can hit, with the interface as it stood when this frame's pointer was routed.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (!node.Graphic.RaycastTarget || !node.Group.BlocksRaycasts) continue;
            if (node.ScreenRect.Contains(screenPoint)) return node.Graphic;
        }

        return null;
    }
}
