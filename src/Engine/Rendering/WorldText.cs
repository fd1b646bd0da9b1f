namespace Mall.Engine.Rendering;

/// <summary>A text label in the world, facing the camera.</summary>
public sealed class WorldText : RenderComponent
{
    public string Text { get; set; } = string.Empty;

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in world units.</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>Lettering on scenery that may stand between the camera and a <see cref="SightTarget"/>: drawn see-through while it does.</summary>
    public bool Occluder { get; set; }
}
