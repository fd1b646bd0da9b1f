using Mall.Content;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Game.Tests.Estates;

/// <summary>The lettering of a purchase spot reads on its frame, which it overlaps, and on every floor a spot stands on.</summary>
public sealed class PurchaseSpotLookTests : IDisposable
{
    /// <summary>The least contrast ratio for large lettering to read.</summary>
    private const double Readable = 3.0;

    private readonly PurchaseSpotScene s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// The room floors are taken from the palette by index, so a room added there is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string, Color> Grounds()
    {
        var data = new TheoryData<string, Color> { { "frame", Palette.SpotFrame }, { "corridor", Palette.FloorBase }, { "tiles", Palette.FloorTile }, { "stall pad", Palette.StallPad } };
        for (var i = 0; i < Palette.Rooms.Count; i++) data.Add($"room floor {i}", Palette.Rooms[i].Floor);
        data.Add("stock room floor", Palette.StockRoom.Floor);
        return data;
    }

    [Theory]
    [MemberData(nameof(Grounds))]
    public void The_label_reads_on(string ground, Color colour)
    {
        var label = s.Spot.label!;
        // Inactive objects are included because no estate is bound here and the spot may be
        // hidden.
        var frame = s.Spot.border!.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).First();

        // Ties the palette colour to the frame as built; without this the "frame" row could
        // measure a colour that is not drawn.
        Assert.Equal(Palette.SpotFrame, frame.Color);
        Assert.True(Contrast(label.Color, colour) >= Readable, $"the label reads badly on the {ground}: {Contrast(label.Color, colour):0.0}");
    }

    /// <summary>
    /// The lighter luminance goes on top, so the order of the arguments does not matter. Equal
    /// colours give 1, black on white gives 1.05 / 0.05 = 21.
    /// </summary>
    private static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white gives 1.
    /// </summary>
    private static double Luminance(Color c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    /// <summary>
    /// Undoes the sRGB curve for a channel from 0 to 1; 0.5 becomes about 0.214.
    /// </summary>
    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
