using Mall.Engine.Hosting;
using Raylib_cs;

namespace Mall.Desktop.Hosting;

/// <summary>
/// Turns the window's focus and minimised state, polled each frame, into pause and resume.
/// Focus only counts once the window has had it: a window shown where nothing ever focuses it
/// (a virtual display with no window manager) has not lost it.
/// </summary>
public sealed class PauseWatcher(ApplicationEvents events)
{
    private bool hadFocus;

    public void Poll()
    {
        var focused = Raylib.IsWindowFocused();
        hadFocus |= focused;
        events.SetPaused(Raylib.IsWindowMinimized() || (hadFocus && !focused));
    }
}
