using Mall.Content.Scenes;
using Mall.Engine.Assets;
using Mall.Game.BalanceSheet;
using Mall.Game.Estates;
using Mall.Game.Factories;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Rooms;

/// <summary>The shipped sheet's room rows, checked against the mall's rooms, the content data and the level gates.</summary>
public sealed class ShippedBalanceTests
{
    private static readonly AssetStore Assets = new(AssetStore.FindDefaultRoot());
    private static readonly Dictionary<string, IDataObject> Sheet =
        new BalanceSheetParser(ProjectInstaller.TableReaders(NullLogger.Instance)).Parse(Assets.LoadText(ProjectInstaller.LocalCopyOf("Sheet2")), "Sheet2");

    private static readonly Dictionary<string, int> Gates = RoomsUnlockerService.Gates.ToDictionary();

    private static readonly string[] RoomNames = [.. MallLayout.AllRooms.Select(r => r.Name).Where(n => n != DefaultRoomFactory.StockRoomName)];

    public static TheoryData<string> BuiltRooms => [.. RoomNames];

    private static Estate RoomEstate(string room)
    {
        var estate = new Estate(room, State.NotAvailable);
        Assert.True(Sheet.TryGetValue(room + "_buy", out var row), $"{room} has no estate row.");
        row.Write(estate);
        return estate;
    }

    [Theory]
    [MemberData(nameof(BuiltRooms))]
    public void Every_room_is_priced_for_kinds_that_fit_its_shape_and_has_an_estate_row(string name)
    {
        var spot = MallLayout.AllRooms.Single(r => r.Name == name);
        var room = new Room { formFactor = spot.FormFactor };
        Assert.True(Sheet.TryGetValue(name, out var pricing), $"{name} has no price row.");
        pricing.Write(room);
        var data = Assets.LoadAllSettings<RoomContentData>(RoomsContentFactory.ContentFolder);

        Assert.True(room.RwMultiplier >= 1);
        Assert.NotEmpty(room.RoomPrices);
        foreach (var price in room.RoomPrices)
        {
            Assert.True(price.Type > RoomContentType.Clean, $"{name} prices {price.Type}, which is not a business.");
            var kind = data.Single(d => d.ContentType == price.Type);
            Assert.True(kind.Stampels.Contains(RoomContentStampels.NameOf(price.Type, spot.FormFactor)), $"{name} prices {price.Type}, which has no {spot.FormFactor} template.");
            Assert.True(price.Price > 0);
        }

        // An empty price would make a saved buyable estate come back bought.
        var estate = RoomEstate(name);
        Assert.True(estate.temp_Price > 0, $"{name} costs nothing.");
        Assert.True(estate.Order > 0);
        // A walled room opens when it is built dirty or when its gate opens, never by the estate order
        // (which would open it under its overlay); a stall, built clean, only the estate order opens.
        Assert.True(estate.IgnoreQueue != spot.IsStall, $"{name} would be opened by the wrong hand.");
    }

    [Fact]
    public void The_tutorial_room_is_the_cheapest_and_later_gates_cost_more()
    {
        var walled = MallLayout.Rooms.Select(r => r.Name).Where(n => n != DefaultRoomFactory.StockRoomName)
            .OrderBy(n => Gates.GetValueOrDefault(n, 1)).ThenBy(n => RoomEstate(n).temp_Price).ToList();

        Assert.Equal("M1", walled[0]);
        var prices = walled.Select(n => RoomEstate(n).temp_Price).ToList();
        Assert.Equal(prices.Order(), prices);
        // The tutorial's first step holds every later room back: only the tutorial room opens before it.
        var firstStep = new Estate("system_tutor_1", State.NotAvailable);
        Sheet["system_tutor_1"].Write(firstStep);
        Assert.True(firstStep.Required && firstStep.IgnoreQueue);
        Assert.All(RoomNames.Where(n => n != "M1"), n => Assert.True(RoomEstate(n).Order > firstStep.Order, n));
    }

    /// <summary>
    /// Buying rooms as they open, from room rewards alone (no cleaning, no objects inside the
    /// businesses), the player reaches every gate and so every room.
    /// </summary>
    [Fact]
    public void Every_gate_can_be_reached_from_the_room_rewards_alone()
    {
        var goals = Assets.LoadSettings<Levels>().LevelsData.Select(l => l.Exp).ToArray();
        for (var i = 1; i < goals.Length; i++)
            if (Sheet.TryGetValue($"level_{i}", out var row) && row is ExpTable levelRow) goals[i] = levelRow.Exp;
        Assert.True(goals.Length - 1 >= Gates.Values.Max(), "the level table ends before the last gate");

        var rooms = RoomNames.ToDictionary(n => n, RoomEstate);
        var bought = new HashSet<string>();
        int level = 1, exp = 0;
        var order = rooms.Values.Min(e => e.Order);
        while (true)
        {
            while (rooms.Values.Where(e => e.Order == order && e.Required).All(e => bought.Contains(e.Key)) && order <= rooms.Values.Max(e => e.Order)) order++;
            var next = rooms.Values
                .Where(e => !bought.Contains(e.Key) && (e.IgnoreQueue ? Gates.GetValueOrDefault(e.Key, 1) <= level : e.Order <= order))
                .OrderBy(e => e.temp_Price).FirstOrDefault();
            if (next == null) break;
            bought.Add(next.Key);
            exp += next.ExpReward;
            while (level < goals.Length - 1 && exp >= goals[level]) level++;
        }

        Assert.Equal(rooms.Keys.Order(), bought.Order());
    }
}
