using Mall.Engine.Rendering;

namespace Mall.Content;

/// <summary>The interface's colours: the icons' golds and greens, the ink of pictograms and panels, the outline of texts.</summary>
public static partial class Palette
{
    public static readonly Color IconGold = Color.Hex("#ffc83d");
    public static readonly Color IconGoldDark = Color.Hex("#e59a16");
    public static readonly Color IconGreen = Color.Hex("#43b35a");
    public static readonly Color IconGreenDark = Color.Hex("#2a8a43");
    public static readonly Color Ink = Color.Hex("#2f3b52");
    public static readonly Color TextOutline = Color.Hex("#1c2433");
}
