using Mall.Engine.Rendering;

namespace Mall.Content;

/// <summary>Colours the businesses share (light woods, white fittings, steel, screens) and their purchase spots'.</summary>
public static partial class Palette
{
    public static readonly Color Wood = Color.Hex("#e3b98a");
    public static readonly Color WoodDark = Color.Hex("#b98552");
    public static readonly Color Fitting = Color.Hex("#fbf8f2");
    public static readonly Color FittingShade = Color.Hex("#e6e0d6");
    public static readonly Color Steel = Color.Hex("#c5ccd8");
    public static readonly Color SteelDark = Color.Hex("#7d8699");
    public static readonly Color Screen = Color.Hex("#34405a");
    public static readonly Color ScreenGlow = Color.Hex("#7ee0ff");
    public static readonly Color Money = Color.Hex("#7fd68a");

    public static readonly Color SpotPlate = Color.Hex("#2f3b52").WithAlpha(0.34f);
    public static readonly Color SpotFrame = Color.Hex("#ffffff");
    /// <summary>Dark, as the label overlaps the spot's white frame and the floors round it are all light.</summary>
    public static readonly Color SpotLabel = Color.Hex("#2f3b52");
    public static readonly Color SpotPrice = Color.Hex("#ffe066");
    public static readonly Color SpotIconInk = Color.White;
    public static readonly Color SpotIconCut = Color.Hex("#7d8597");

    /// <summary>The serving mark: a white ring round a warm see-through plate with a gold coin, unlike the dark purchase spots.</summary>
    public static readonly Color ServeMarkRing = Color.Hex("#ffffff");
    public static readonly Color ServeMarkPlate = Color.Hex("#ffd166").WithAlpha(0.55f);
    public static readonly Color ServeMarkIcon = Color.Hex("#f4a81d");
}
