namespace Mall.Engine.Rendering;

/// <summary>Unit-sized shapes the renderer draws, centred on the object (scale sets the size).</summary>
public enum PrimitiveShape
{
    /// <summary>1 x 1 x 1.</summary>
    Box,

    /// <summary>Diameter 1.</summary>
    Sphere,

    /// <summary>Diameter 1, height 1, along Y.</summary>
    Cylinder,

    /// <summary>Diameter 1, height 2 including the caps, along Y.</summary>
    Capsule,

    /// <summary>1 x 1 in X/Z, facing up.</summary>
    Plane,

    /// <summary>Base diameter 1, height 1, tip up.</summary>
    Cone,
}
