using System.Globalization;
using Mall.Game.BalanceSheet;

namespace Mall.Game.Rooms;

/// <summary>
/// A room's balance row: its income multiplier ("Key Multiplier") and, in the ten columns after
/// it, the purchase price of each business kind the column header names.
/// </summary>
public sealed class RoomPricingTable : IDataObject
{
    public const string MultiplierColumn = "Key Multiplier";
    public const int FirstPriceColumn = 2;
    public const int PriceColumns = 10;

    private static readonly HashSet<string> ContentTypeNames = new(Enum.GetNames<RoomContentType>(), StringComparer.Ordinal);

    public int RwMultiplier { get; private set; }

    /// <summary>Price per business kind, in the order the kinds were first set.</summary>
    public OrderedDictionary<RoomContentType, int> Pricing { get; } = [];

    public void Read(BalanceCsvReader csv)
    {
        RwMultiplier = csv.Cell<int>(MultiplierColumn);
        var headers = csv.Headers;
        for (var column = FirstPriceColumn; column < FirstPriceColumn + PriceColumns && column < headers.Count; column++)
        {
            // Only exact member names: the enum parser would also take numbers and lists of names.
            var header = headers[column];
            if (!ContentTypeNames.Contains(header)) continue;
            if (!int.TryParse(csv.GetString(column), NumberStyles.Integer, CultureInfo.InvariantCulture, out var price)) continue;
            Pricing[Enum.Parse<RoomContentType>(header)] = price;
        }
    }

    public void Write(object target)
    {
        if (target is not Room room) return;
        room.RwMultiplier = RwMultiplier;
        room.RoomPrices = [.. Pricing.Select(p => new Room.RoomPrice(p.Key, p.Value))];
    }
}
