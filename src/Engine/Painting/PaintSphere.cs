using System.Numerics;

namespace Mall.Engine.Painting;

/// <summary>A round brush: each <see cref="Paint"/> clears the alpha of the floor texels inside a sphere of <see cref="Radius"/> in every live mask.</summary>
public sealed class PaintSphere : Scenes.Component
{
    private float radius = 0.5f;

    /// <summary>In metres; zero or more.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"The radius of the brush {this} must be zero or more metres.");
            radius = value;
        }
    }

    /// <summary>Paints once centred on <paramref name="position"/>; returns how many texels lost their alpha.</summary>
    public int Paint(Vector3 position) => World.PaintMasks.PaintSphere(position, radius);
}
