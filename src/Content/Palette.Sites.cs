using Mall.Engine.Rendering;

namespace Mall.Content;

/// <summary>The colours of the room sites: the polished floor of a clean room, its build area, the litter of a dirty one and the gate's barrier.</summary>
public static partial class Palette
{
    public static readonly Color Polish = Color.White.WithAlpha(0.22f);
    public static readonly Color Sparkle = Color.Hex("#fffbe6");
    public static readonly Color BuildFrame = Color.Hex("#43b35a");
    public static readonly Color BuildFill = Color.Hex("#8fe39b").WithAlpha(0.45f);
    public static readonly Color BuildSign = Color.Hex("#ffffff");
    public static readonly Color Grime = Color.Hex("#8c7a62").WithAlpha(0.3f);
    public static readonly Color Litter = Color.Hex("#c9c2b4");
    public static readonly Color LitterDark = Color.Hex("#9c9384");
    public static readonly Color BarrierBar = Color.Hex("#ffc83d");
    public static readonly Color BarrierStripe = Color.Hex("#3b3f4c");
    public static readonly Color BarrierPost = Color.Hex("#c9ced8");
}
