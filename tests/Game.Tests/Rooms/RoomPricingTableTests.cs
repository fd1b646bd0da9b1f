using Mall.Game.BalanceSheet;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Rooms;

public sealed class RoomPricingTableTests
{
    // Positions 2 to 11 are price columns; "Candies" at 12 is past them. "Shop" names no kind, "4" is a
    // kind's number rather than its name, and the second "Cfc" column overwrites the first.
    private const string Sheet =
        "reader:HTable<RoomPricingTable>,Key Multiplier,Cfc,Shop,4,Lego,Cfc,Abibas,ToysStore,Coffee,IceCream,Balloons,Candies\n" +
        "M3,2,100,5,6,300,150,abc,,7,8,9,10\n" +
        "S1,1,,,,,,,,20,30,40,50\n";

    private static Room Injected(string key)
    {
        var readers = TableReaderRegistry.CreateDefault(NullLogger.Instance).RegisterRow<RoomPricingTable>();
        var balance = new BalanceSheet.Balance(new BalanceSheetParser(readers).Parse(Sheet, "Sheet2"), NullLogger.Instance);
        var room = new Room();
        balance.Inject(key, room);
        return room;
    }

    public static TheoryData<string, int, Room.RoomPrice[]> Rows => new()
    {
        // Kinds keep the place where they were first set; empty and non-number cells are skipped.
        { "M3", 2, [new(RoomContentType.Cfc, 150), new(RoomContentType.Lego, 300), new(RoomContentType.Coffee, 7), new(RoomContentType.IceCream, 8), new(RoomContentType.Balloons, 9)] },
        { "S1", 1, [new(RoomContentType.Coffee, 20), new(RoomContentType.IceCream, 30), new(RoomContentType.Balloons, 40)] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_room_row_sets_the_multiplier_and_the_price_of_each_kind_its_columns_name(string key, int multiplier, Room.RoomPrice[] prices)
    {
        var room = Injected(key);

        Assert.Equal(multiplier, room.RwMultiplier);
        Assert.Equal(prices, room.RoomPrices);
    }
}
