namespace Mall.Engine.Rendering;

/// <summary>A soft round shadow on the floor under the object.</summary>
public sealed class BlobShadow : RenderComponent
{
    public float Radius { get; set; } = 0.5f;

    public float Opacity { get; set; } = 0.35f;

    /// <summary>Height of the floor the shadow lies on.</summary>
    public float FloorY { get; set; }
}
