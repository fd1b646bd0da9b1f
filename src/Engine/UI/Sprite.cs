namespace Mall.Engine.UI;

/// <summary>
/// A picture drawn from vector shapes, so it stays sharp at any size. Shapes are placed in a
/// unit box ((0, 0) top-left, (1, 1) bottom-right) that is stretched over the image's
/// rectangle, and drawn in list order. <see cref="Aspect"/> (width / height) is what an image
/// that preserves aspect keeps.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, IReadOnlyList<SpriteShape> shapes, float aspect = 1f)
    {
        if (!(aspect > 0) || float.IsInfinity(aspect)) throw new ArgumentOutOfRangeException(nameof(aspect), aspect, $"Sprite {name} needs a positive aspect ratio.");
        Name = name;
        Shapes = shapes;
        Aspect = aspect;
    }

    public string Name { get; }

    public IReadOnlyList<SpriteShape> Shapes { get; }

    public float Aspect { get; }

    public override string ToString() => Name;
}
