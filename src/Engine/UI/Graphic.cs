using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Engine.UI;

/// <summary>Something the interface draws inside its object's rectangle, and that the pointer can hit.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and is then stopped by it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>The button whose press and disabled states tint this graphic, if any.</summary>
    internal Button? TintedBy { get; set; }

    /// <summary>The colour to draw with: own colour, button tint and group alpha combined.</summary>
    internal Color DrawColor(in GroupState group)
    {
        var c = Color;
        if (TintedBy is { } button && button.IsActiveAndEnabled) c = Multiply(c, button.CurrentTint(group.Interactable));
        return c with { A = c.A * group.Alpha };
    }

    internal static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
