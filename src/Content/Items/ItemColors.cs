/*
 * Holds named colours for item models, each parsed from its hex string when the class is
 * initialised, since a Color made by a call can't be a const. The cash, clothes and grocery values
 * equal the ones written out in CashTemplates, ClothesTemplates and GroceryTemplates, whose
 * records hold their own: repainting those models means editing the record's colour list.
 */
using Mall.Engine.Rendering;

namespace Mall.Content.Items;

/// <summary>The goods' colours: saturated and bright, so an item reads at a glance from the camera's height.</summary>
internal static class ItemColors
{
    /// <summary>
    /// The band is a darker green than the bills and the emblem a paler one, so both stand out on
    /// them.
    /// </summary>
    public static readonly Color Cash = Color.Hex("#5ccf6a");
    public static readonly Color CashBand = Color.Hex("#2f9e48");
    public static readonly Color CashEmblem = Color.Hex("#d4f7c9");

    public static readonly Color ClothesA = Color.Hex("#ff7aa8");
    public static readonly Color ClothesB = Color.Hex("#5aa9ff");
    public static readonly Color ClothesC = Color.Hex("#ffcf3f");
    public static readonly Color ClothesD = Color.Hex("#4fd1a1");

    public static readonly Color BrickRed = Color.Hex("#ff4f4f");
    public static readonly Color BrickYellow = Color.Hex("#ffd23f");
    public static readonly Color BrickBlue = Color.Hex("#3f8cff");

    public static readonly Color Wafer = Color.Hex("#e6a957");
    public static readonly Color Strawberry = Color.Hex("#ff9ec7");
    public static readonly Color Mint = Color.Hex("#9ff0cf");
    public static readonly Color Cherry = Color.Hex("#e8233c");
    public static readonly Color Cup = Color.Hex("#fbfaf7");
    public static readonly Color Sleeve = Color.Hex("#b0764a");
    public static readonly Color Lid = Color.Hex("#5b3a29");
    public static readonly Color Balloon = Color.Hex("#ff5a6e");
    /// <summary>
    /// In expressions inside this class the name String means this colour, not System.String; the
    /// string keyword is unaffected.
    /// </summary>
    public static readonly Color String = Color.Hex("#d9d9e3");
    public static readonly Color Candy = Color.Hex("#ff6fb5");
    public static readonly Color CandyWrap = Color.Hex("#ffd1ea");

    public static readonly Color Crate = Color.Hex("#c98b4f");
    public static readonly Color Cabbage = Color.Hex("#7ed957");
    public static readonly Color Tomato = Color.Hex("#ff5a3c");
    public static readonly Color Carrot = Color.Hex("#ff9a2e");
    public static readonly Color Soda = Color.Hex("#ff4b4b");
    /// <summary>
    /// One metal for two goods: the grocery records use this value for both the soda's top and the
    /// tins.
    /// </summary>
    public static readonly Color Metal = Color.Hex("#d3dbe4");
    public static readonly Color Bread = Color.Hex("#e8a75a");
    public static readonly Color BreadScore = Color.Hex("#fff0cf");
    public static readonly Color Steak = Color.Hex("#e0475a");
    public static readonly Color Fat = Color.Hex("#ffd6dc");
    public static readonly Color CanLabel = Color.Hex("#ff9a3c");

    public static readonly Color Cardboard = Color.Hex("#d9a066");
    public static readonly Color Tape = Color.Hex("#f4e6c8");
    public static readonly Color Label = Color.Hex("#5fcf6a");
    /// <summary>
    /// The same value as BrickBlue in a field of its own, so either can change alone; the rim below
    /// is a lighter blue that sets the edge off.
    /// </summary>
    public static readonly Color PlasticCrate = Color.Hex("#3f8cff");
    public static readonly Color PlasticRim = Color.Hex("#8cbcff");

    public static readonly Color CfcRed = Color.Hex("#e53935");
    public static readonly Color Fried = Color.Hex("#f3b340");
    public static readonly Color Fries = Color.Hex("#ffd54a");
    public static readonly Color Straw = Color.Hex("#ffe066");
    public static readonly Color Tray = Color.Hex("#ff8a3d");
    public static readonly Color TrayMat = Color.Hex("#fff4dc");
}
