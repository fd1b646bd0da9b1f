using System.Numerics;

namespace Mall.Engine.Input;

/// <summary>The raw input a host reports for one frame.</summary>
public sealed class InputFrame
{
    public HashSet<Key> Keys { get; } = [];

    /// <summary>Keys pressed since the last frame, held or not by now: a tap shorter than a frame still counts once. Cleared when published.</summary>
    public HashSet<Key> Pressed { get; } = [];

    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; set; }

    /// <summary>Wheel movement since the last frame; cleared when published.</summary>
    public float Wheel { get; set; }

    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public void SetKey(Key key, bool down)
    {
        if (down) Keys.Add(key);
        else Keys.Remove(key);
    }

    /// <summary>Records that <paramref name="key"/> went down since the last frame, even if it is up again.</summary>
    public void Press(Key key) => Pressed.Add(key);
}
