using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Engine.Painting;

/// <summary>
/// A <see cref="PaintTexture"/> laid over a floor rectangle of <see cref="Size"/> metres, centred
/// on the object and lying in its local X/Z plane (the object's rotation turns it; its scale does
/// not stretch it). Texel rows run from the rectangle's far edge (+Z) to its near one and columns
/// from -X to +X, so the image reads as a map seen from above. While live it is listed in the
/// world's <see cref="PaintMaskRegistry"/>, where brushes find it, and the renderer blends it
/// over the floor.
/// </summary>
public sealed class PaintMask(PaintTexture texture) : RenderComponent
{
    private Vector2 size = Vector2.One;

    public PaintTexture Texture { get; } = texture ?? throw new ArgumentNullException(nameof(texture));

    /// <summary>The rectangle's extent in metres along the object's local X and Z; both above zero.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (!(value.X > 0f && value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value), value, $"The paint mask {this} needs a floor of positive size.");
            size = value;
        }
    }

    /// <summary>Multiplies the texels' colour when drawn.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>True once the mask has gone live for the first time: its texels are counted and may be painted and loaded.</summary>
    public bool IsActivated { get; private set; }

    /// <summary>Texels with alpha above zero; zero until <see cref="IsActivated"/>.</summary>
    public int AlphaCount => IsActivated ? Texture.AlphaCount : 0;

    /// <summary>
    /// Clears the alpha of every texel whose centre, a point on the floor, lies inside the sphere
    /// (on its surface included). Returns how many texels lost their alpha.
    /// </summary>
    public int PaintSphere(Vector3 center, float radius)
    {
        var texture = Texture;
        if (!(radius > 0f)) return 0;
        var local = Vector3.Transform(center - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var discSquared = (radius * radius) - (local.Y * local.Y);
        if (!(discSquared >= 0f)) return 0;

        var texelWidth = Size.X / texture.Width;
        var texelDepth = Size.Y / texture.Height;
        var disc = MathF.Sqrt(discSquared);

        // Texel centres sit at -Size/2 + (i + 0.5) * texel along X and +Size/2 - (j + 0.5) * texel along Z.
        var firstRow = Math.Max(0, (int)MathF.Floor(((Size.Y * 0.5f) - (local.Z + disc)) / texelDepth));
        var lastRow = Math.Min(texture.Height - 1, (int)MathF.Ceiling(((Size.Y * 0.5f) - (local.Z - disc)) / texelDepth));
        var cleared = 0;
        for (var row = firstRow; row <= lastRow; row++)
        {
            var dz = (Size.Y * 0.5f) - ((row + 0.5f) * texelDepth) - local.Z;
            var spanSquared = discSquared - (dz * dz);
            if (spanSquared < 0f) continue;
            var span = MathF.Sqrt(spanSquared);
            var first = Math.Max(0, (int)MathF.Floor((local.X - span + (Size.X * 0.5f)) / texelWidth));
            var last = Math.Min(texture.Width - 1, (int)MathF.Ceiling((local.X + span + (Size.X * 0.5f)) / texelWidth));

            // The estimate may be a texel wide on either side; the exact test trims it.
            while (first <= last && !Inside(first)) first++;
            while (last >= first && !Inside(last)) last--;
            if (first <= last) cleared += texture.ClearAlpha(row, first, last);

            bool Inside(int column)
            {
                var dx = (column + 0.5f) * texelWidth - (Size.X * 0.5f) - local.X;
                return (dx * dx) + (dz * dz) <= discSquared;
            }
        }

        return cleared;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IsActivated = true;
        World.PaintMasks.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        World.PaintMasks.Remove(this);
    }
}
