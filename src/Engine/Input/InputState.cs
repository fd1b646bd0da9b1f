using System.Numerics;

namespace Mall.Engine.Input;

/// <summary>
/// What the host reports each frame: held and pressed keys, the pointer (screen pixels, y down), its
/// buttons, the wheel and the touch count. The host writes <see cref="Next"/>; the world
/// publishes it at the start of each frame, so a frame sees one consistent state.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> heldBefore = [];
    private readonly HashSet<Key> pressed = [];
    private bool pointerDown;
    private bool pointerDownBefore;

    /// <summary>The state the host is filling in for the next frame.</summary>
    public InputFrame Next { get; } = new();

    public Vector2 PointerPosition { get; private set; }

    public float Wheel { get; private set; }

    public int TouchCount => pointerDown ? 1 : 0;

    /// <summary>Size of the screen in pixels, as the host last reported it.</summary>
    public Vector2 ScreenSize { get; private set; } = new(540, 960);

    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>The key went down since the last frame: newly held, or tapped and let go between two frames.</summary>
    public bool WasPressed(Key key) => pressed.Contains(key) || (held.Contains(key) && !heldBefore.Contains(key));

    public bool WasReleased(Key key) => !held.Contains(key) && heldBefore.Contains(key);

    public bool PointerHeld => pointerDown;

    public bool PointerPressed => pointerDown && !pointerDownBefore;

    public bool PointerReleased => !pointerDown && pointerDownBefore;

    internal void BeginFrame()
    {
        // Plain loops: the set's own enumerator is a struct, where UnionWith would box one each frame.
        heldBefore.Clear();
        foreach (var key in held) heldBefore.Add(key);
        held.Clear();
        foreach (var key in Next.Keys) held.Add(key);
        pressed.Clear();
        foreach (var key in Next.Pressed) pressed.Add(key);
        Next.Pressed.Clear();
        pointerDownBefore = pointerDown;
        pointerDown = Next.PointerDown;
        PointerPosition = Next.PointerPosition;
        Wheel = Next.Wheel;
        ScreenSize = Next.ScreenSize;
        Next.Wheel = 0;
    }
}
