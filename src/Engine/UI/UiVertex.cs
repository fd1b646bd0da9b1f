using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Engine.UI;

/// <summary>A corner of an interface triangle: screen pixels (y down) and a final colour, alpha included.</summary>
public readonly record struct UiVertex(Vector2 Position, Color Color);
