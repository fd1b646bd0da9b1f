using Mall.Engine.Rendering;

namespace Mall.Content.Characters;

/// <summary>The colours and proportions of a person made by <see cref="HumanoidRigBuilder"/>.</summary>
public sealed record HumanoidLook
{
    public Color Skin { get; init; } = Color.Hex("#f2c6a0");

    public Color Shirt { get; init; } = Color.Hex("#4f9de8");

    public Color Trousers { get; init; } = Color.Hex("#3b4a6b");

    public Color Hair { get; init; } = Color.Hex("#5a3a22");

    /// <summary>The cap's colour with <see cref="HairStyle.Cap"/>.</summary>
    public Color Cap { get; init; } = Color.Hex("#e84f4f");

    public Color Eyes { get; init; } = Color.Hex("#2b2b33");

    public HairStyle HairStyle { get; init; } = HairStyle.Short;

    /// <summary>Uniform size; 1 is about 1.06 units tall.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Widens the body (1: standard).</summary>
    public float Girth { get; init; } = 1f;

    /// <summary>Small dark eyes on the face; off saves two draws per person.</summary>
    public bool ShowEyes { get; init; } = true;
}
