namespace Mall.Engine.Painting;

/// <summary>How an imported image of another size is fitted to a paint texture.</summary>
public enum PaintResampling
{
    /// <summary>Each texel takes the nearest source pixel: hard edges, alpha stays 0 or not exactly where it was.</summary>
    Nearest,

    /// <summary>Each texel blends the four nearest source pixels: smooth edges when scaling up.</summary>
    Bilinear,
}
