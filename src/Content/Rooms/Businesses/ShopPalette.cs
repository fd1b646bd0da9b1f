/*
 * Holds fixed colours, each parsed from its hex string once, when the type is initialised, and not
 * reassignable afterwards. Changing an entry recolours whatever reads it, and related tones are
 * separate values, so a new Wood needs WoodDark adjusted by hand.
 */
using Mall.Engine.Rendering;

namespace Mall.Content.Rooms.Businesses;

/// <summary>Colours the businesses share: light woods, white fittings, steel, card and greenery.</summary>
public static class ShopPalette
{
    public static readonly Color Wood = Color.Hex("#e3b98a");
    public static readonly Color WoodDark = Color.Hex("#b98552");
    public static readonly Color Fitting = Color.Hex("#fbf8f2");
    public static readonly Color FittingShade = Color.Hex("#e6e0d6");
    public static readonly Color Steel = Color.Hex("#c5ccd8");
    public static readonly Color SteelDark = Color.Hex("#7d8699");
    public static readonly Color Screen = Color.Hex("#34405a");
    public static readonly Color ScreenGlow = Color.Hex("#7ee0ff");
    public static readonly Color Card = Color.Hex("#e0b07a");
    public static readonly Color CardTape = Color.Hex("#c48a4e");
    public static readonly Color Pot = Color.Hex("#f6a45c");
    public static readonly Color Leaves = Color.Hex("#69c46a");
    /// <summary>
    /// Here the plain name is the darker tone: LeavesLight raises all three channels, where
    /// WoodDark and SteelDark lower them.
    /// </summary>
    public static readonly Color LeavesLight = Color.Hex("#9ddc72");
    public static readonly Color Money = Color.Hex("#7fd68a");
    public static readonly Color Skin = Color.Hex("#f2c6a0");
}
