/*
 * Sets up fixed colours once, when the class is first used, for scene-building code to read by
 * name. Most go through Color.Hex with six digits, two per channel, and the see-through ones take
 * their alpha from WithAlpha. Since the class is partial, C# fixes the order of static
 * initialisers only within one part, so a colour here must not be built from one declared in
 * another part. Rooms is matched by position, so inserting a pair shifts the tints of the rooms
 * after it.
 */
using Mall.Engine.Rendering;

namespace Mall.Content;

/// <summary>
/// Every named colour of the authored world, in one place: the shell's warm pastel floors,
/// white walls and candy trims here; the businesses' fittings and the room sites' markings in
/// the other parts. Items carry their own colours in their catalogue records.
/// </summary>
public static partial class Palette
{
    public static readonly Color Sky = Color.Hex("#bfe8f8");
    public static readonly Color Outside = Color.Hex("#a6dc8c");
    public static readonly Color Pavement = Color.Hex("#e9e4dc");
    public static readonly Color FloorBase = Color.Hex("#f3e6d4");
    /// <summary>
    /// Lighter than FloorBase in each channel (253, 246, 236 against 243, 230, 212), so the two
    /// read as one warm floor in two tones. Retint them together to keep that step.
    /// </summary>
    public static readonly Color FloorTile = Color.Hex("#fdf6ec");
    public static readonly Color Plaza = Color.Hex("#ffd9c2");
    public static readonly Color PlazaRing = Color.Hex("#ffb997");
    public static readonly Color Wall = Color.Hex("#fbfaf7");
    /// <summary>
    /// The six-digit form used around it carries no alpha, so this one is given as four components.
    /// The last, 0.13, keeps the shade faint.
    /// </summary>
    public static readonly Color WallShade = new(0.25f, 0.22f, 0.38f, 0.13f);
    public static readonly Color OuterTrim = Color.Hex("#52c7c0");
    public static readonly Color Stone = Color.Hex("#eef2f6");
    public static readonly Color Water = Color.Hex("#6fd0f5");
    public static readonly Color WaterLight = Color.Hex("#b9ecff");
    public static readonly Color Planter = Color.Hex("#f6a45c");
    public static readonly Color Leaves = Color.Hex("#69c46a");
    public static readonly Color LeavesLight = Color.Hex("#9ddc72");
    public static readonly Color Mat = Color.Hex("#ff7f7f");
    public static readonly Color StallPad = Color.Hex("#fff1a8");
    public static readonly Color StallTrim = Color.Hex("#ffb347");
    public static readonly Color LightColor = Color.Hex("#fff6ea");
    /// <summary>
    /// Leans to blue (163, 171, 196) where LightColor leans to red (255, 246, 234), so judge a
    /// change to either against the other.
    /// </summary>
    public static readonly Color Ambient = Color.Hex("#a3abc4");

    /// <summary>
    /// With ordinary blending, 42 percent of this grey mixes with 58 percent of what lies behind,
    /// so the covered thing still shows. Without WithAlpha the cover would hide it.
    /// </summary>
    public static readonly Color LockCover = Color.Hex("#8a8fa3").WithAlpha(0.42f);
    public static readonly Color LockBody = Color.Hex("#ffc83d");
    public static readonly Color LockShackle = Color.Hex("#c9ced8");
    public static readonly Color LockHole = Color.Hex("#6b4f1d");
    public static readonly Color Cardboard = Color.Hex("#e0b07a");
    public static readonly Color CardboardTape = Color.Hex("#c48a4e");
    public static readonly Color Dust = Color.Hex("#b9a58c").WithAlpha(0.35f);
    public static readonly Color Shelf = Color.Hex("#f4efe6");
    public static readonly Color Awning = Color.Hex("#ff6f8e");
    public static readonly Color AwningLight = Color.Hex("#fff4f6");
    public static readonly Color Bench = Color.Hex("#9c6b4a");
    public static readonly Color BenchLeg = Color.Hex("#5b6478");

    public static readonly Color CashMat = Color.Hex("#ffd23f");
    public static readonly Color CashMatInner = Color.Hex("#2f9e62");

    public static readonly Color Asphalt = Color.Hex("#8d93a3");
    /// <summary>
    /// Differs from Wall only in blue, 242 against 247, but is a separate value, so repainting the
    /// walls leaves the road alone.
    /// </summary>
    public static readonly Color RoadMark = Color.Hex("#fbfaf2");
    public static readonly Color Kerb = Color.Hex("#d6d2cb");
    public static readonly Color Trunk = Color.Hex("#9a6a48");
    public static readonly Color Hedge = Color.Hex("#58b35f");
    public static readonly Color CarGlass = Color.Hex("#cfeaf7");
    public static readonly Color Tyre = Color.Hex("#3b3f4c");

    /// <summary>Body colours of the cars outside, used in turn.</summary>
    public static readonly IReadOnlyList<Color> Cars =
        [Color.Hex("#ff6b6b"), Color.Hex("#4dabf7"), Color.Hex("#ffd43b"), Color.Hex("#fbfaf7"), Color.Hex("#63e6be"), Color.Hex("#b197fc")];

    /// <summary>The stock room's trim and floor.</summary>
    public static readonly (Color Trim, Color Floor) StockRoom = (Color.Hex("#c99a6b"), Color.Hex("#f2e6d6"));

    /// <summary>One trim and floor tint per room, in the order M1 to M7, then L1.</summary>
    public static readonly IReadOnlyList<(Color Trim, Color Floor)> Rooms =
    [
        (Color.Hex("#b48cf0"), Color.Hex("#e9ddfa")),
        (Color.Hex("#5fc98f"), Color.Hex("#d8f2e0")),
        (Color.Hex("#ff9d6e"), Color.Hex("#ffe2d2")),
        (Color.Hex("#5aaaf0"), Color.Hex("#d8e9fb")),
        (Color.Hex("#f5c842"), Color.Hex("#fbefc6")),
        (Color.Hex("#f47fb0"), Color.Hex("#fcdbe8")),
        (Color.Hex("#3fc4d0"), Color.Hex("#d3f0f2")),
        (Color.Hex("#ff7b72"), Color.Hex("#ffdcd8")),
    ];
}
