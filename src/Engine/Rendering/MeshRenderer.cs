namespace Mall.Engine.Rendering;

/// <summary>Draws a primitive shape with a flat material colour, lit by the scene's light.</summary>
public sealed class MeshRenderer : RenderComponent
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    public Color Color { get; set; } = Color.White;

    /// <summary>Unlit renderers keep their colour whatever the light (glows, markers, floor decals).</summary>
    public bool Unlit { get; set; }

    /// <summary>Scenery that may stand between the camera and a <see cref="SightTarget"/>: drawn see-through while it does.</summary>
    public bool Occluder { get; set; }
}
