using System.Numerics;

namespace Mall.Engine.UI;

/// <summary>The pointer as the interface saw it when an event was sent; one instance is reused, so read it, don't keep it.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in screen pixels (y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The topmost graphic under the pointer now, if any.</summary>
    public Graphic? Hit { get; internal set; }

    public bool IsDragging { get; internal set; }
}
