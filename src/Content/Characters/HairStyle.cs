namespace Mall.Content.Characters;

/// <summary>What a built person wears on the head.</summary>
public enum HairStyle
{
    None,

    /// <summary>A rounded cap of hair over the top and back of the head.</summary>
    Short,

    /// <summary>A flat cap with a brim to the front, in <see cref="HumanoidLook.Cap"/>.</summary>
    Cap,

    /// <summary>Short hair with a bun on the back.</summary>
    Bun,
}
