namespace Mall.Engine.Rendering;

/// <summary>Draws a primitive shape, or a built <see cref="Mesh"/>, with a flat material colour, lit by the scene's light.</summary>
public sealed class MeshRenderer : RenderComponent
{
    private Mesh? mesh;
    private float[] blendShapeWeights = [];

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>When set, drawn instead of <see cref="Shape"/>; setting it puts every blend shape back to weight 0.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            blendShapeWeights = value == null ? [] : new float[value.BlendShapes.Count];
        }
    }

    /// <summary>The weight of each of the mesh's blend shapes, in percent.</summary>
    public ReadOnlySpan<float> BlendShapeWeights => blendShapeWeights;

    public float GetBlendShapeWeight(int index) => blendShapeWeights[CheckedBlendShape(index)];

    /// <summary>Sets blend shape <paramref name="index"/> to <paramref name="weight"/> percent: 100 is the full shape, more goes on past it.</summary>
    public void SetBlendShapeWeight(int index, float weight) => blendShapeWeights[CheckedBlendShape(index)] = weight;

    private int CheckedBlendShape(int index)
    {
        if ((uint)index >= (uint)blendShapeWeights.Length) throw new ArgumentOutOfRangeException(nameof(index), index, $"{this} has {blendShapeWeights.Length} blend shapes, so none at {index}.");
        return index;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Unlit renderers keep their colour whatever the light (glows, markers, floor decals).</summary>
    public bool Unlit { get; set; }

    /// <summary>Scenery that may stand between the camera and a <see cref="SightTarget"/>: drawn see-through while it does.</summary>
    public bool Occluder { get; set; }
}
