using Mall.Engine.Rendering;

namespace Mall.Content;

/// <summary>The colours of the hero's gear and effects, and of the coins in a purchase's cash stream.</summary>
public static partial class Palette
{
    public static readonly Color OutfitWhirl = Color.Hex("#e8fbff").WithAlpha(0.7f);
    public static readonly Color OutfitSparkle = Color.Hex("#ffe066");
    public static readonly Color VacuumCanister = Color.Hex("#ffd23f");
    public static readonly Color VacuumLid = Color.Hex("#3fb6a8");
    public static readonly Color VacuumHose = Color.Hex("#2d3142");
    public static readonly Color Coin = Color.Hex("#ffd54a");
}
