using System.Numerics;
using Mall.Engine;
using Mall.Engine.Input;
using Raylib_cs;

namespace Mall.Desktop.Input;

/// <summary>
/// Writes what the window saw this frame into <see cref="InputState.Next"/>: held and pressed keys, the
/// mouse as the one finger (window pixels, y down; the left button is the touch), the wheel
/// and the window size.
/// </summary>
public static class RaylibInput
{
    public static void Publish(World world)
    {
        var next = world.Input.Next;
        var entries = KeyMap.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var (key, raylibKeys) = entries[i];
            var down = false;
            foreach (var raylibKey in raylibKeys) down |= Raylib.IsKeyDown(raylibKey);
            next.SetKey(key, down);
        }

        // Held keys are sampled once a frame; the press queue also keeps taps that came and went in between.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
            if (KeyMap.TryGet((KeyboardKey)pressed, out var key)) next.Press(key);

        next.PointerPosition = Raylib.GetMousePosition();
        next.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        next.Wheel += Raylib.GetMouseWheelMove();
        next.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
