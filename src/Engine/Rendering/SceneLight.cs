using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Rendering;

/// <summary>The scene's directional light and ambient colour; the light shines along the object's forward.</summary>
public sealed class SceneLight : Component
{
    public Color Color { get; set; } = Color.White;

    public Color Ambient { get; set; } = new(0.55f, 0.57f, 0.62f);

    public Vector3 Direction => Transform.Forward;
}
