/*
 * Checks the estate data that businesses depend on: the keys listed for the scene, the rows of the
 * balance sheet and the order in which purchases open further estates. The first test starts from
 * built templates and looks their keys up, the second compares the sheet's rows with each other,
 * and the third wires injector, factory and order together and steps them through purchases. The
 * parsed sheet is static and shared by the tests, while each test gets its own fixture.
 */
using Mall.Content.Rooms.Cleaning;
using Mall.Engine.Assets;
using Mall.Game.BalanceSheet;
using Mall.Game.Estates;
using Mall.Game.GameInfrastructure;
using Mall.Game.Services;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Rooms;

public sealed class BusinessEstateDataTests : IDisposable
{
    private static readonly AssetStore Assets = new(AssetStore.FindDefaultRoot());
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Assets,
    /// through which it loads the sheet's text.
    /// </summary>
    private static readonly Dictionary<string, IDataObject> Sheet =
        new BalanceSheetParser(ProjectInstaller.TableReaders(NullLogger.Instance)).Parse(Assets.LoadText(ProjectInstaller.LocalCopyOf(BalanceInjectorIniter.SheetName)), "Sheet2");

    private readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    public static TheoryData<string, string> Placements => BusinessTemplateScene.Placements;

    [Theory]
    [MemberData(nameof(Placements))]
    public void Every_object_estate_is_listed_for_the_scene_and_priced_by_the_sheet(string template, string room)
    {
        using var scene = new BusinessTemplateScene(template, room);
        var listed = Assets.LoadSettings<SceneEstates>().keys!;

        // An estate key is the room's name, an underscore and the object's key, such as
        // M1_cashier.
        foreach (var key in scene.Entiks.Select(e => room + "_" + e.Key))
        {
            Assert.Contains(key, listed);
            // A missing key yields null here, so it fails as an assertion instead of a lookup
            // exception.
            var row = Assert.IsType<EstateTable>(Sheet.GetValueOrDefault(key), exactMatch: false);
            // A required object would hold the whole mall's order back while its room hosts another kind.
            Assert.False(row.Required || row.IgnoreQueue, key);
            Assert.True(row.Price > 0, key);
        }
    }

    [Fact]
    public void In_each_room_the_cashier_is_cheapest_and_prices_rise_with_the_order()
    {
        // The bots hired in a dirty room are no spot of its business.
        var rows = Sheet.Where(p => p.Value is EstateTable && p.Key.Contains('_') && !p.Key.EndsWith("_buy") && !p.Key.StartsWith("system_") && !p.Key.EndsWith("_" + CleaningKit.CleanersKey))
            .Select(p => (Room: p.Key[..p.Key.IndexOf('_')], Name: p.Key[(p.Key.IndexOf('_') + 1)..], Row: (EstateTable)p.Value)).ToList();
        // Keys were split at their first underscore, so M1_shelf_2 counts as shelf_2 in room M1.
        foreach (var room in rows.GroupBy(r => r.Room))
        {
            var cashier = room.Single(r => r.Name == "cashier").Row;
            Assert.All(room.Where(r => r.Name != "cashier"), r => Assert.True(r.Row.Price > cashier.Price && r.Row.Order > cashier.Order, $"{room.Key}_{r.Name}"));
            // Price breaks ties in order. Orders 2, 2, 3 with prices 100, 80, 90 sort to 80, 100,
            // 90 and fail: a spot must cost at least as much as the dearest of the order before.
            var byOrder = room.OrderBy(r => r.Row.Order).ThenBy(r => r.Row.Price).ToList();
            for (var i = 1; i < byOrder.Count; i++)
                Assert.True(byOrder[i].Row.Price >= byOrder[i - 1].Row.Price, $"{room.Key}_{byOrder[i].Name} is cheaper than an earlier spot");
        }
    }

    [Fact]
    public void A_business_opens_its_cashier_at_once_its_helper_with_the_tutorials_second_step_and_the_rest_after()
    {
        var injector = new BalanceInjector();
        injector.Init(new BalanceSheet.Balance(Sheet, NullLogger.Instance));
        var estates = new EstatesFactory(Assets.LoadSettings<SceneEstates>(), injector, new DummySaveLoad(), NullLogger.Instance);
        // The room factory prices every room from its "_buy" row when it builds it.
        foreach (var room in new[] { "M1", "M2", "M3", "M4", "M5", "M6", "M7", "L1", "S1", "S2", "S3", "S4" })
            injector.Inject(room + "_buy", estates[room]);
        var order = new EstateOrder();
        order.Construct(estates, fixture.Add(new SceneRunletRunner()));
        order.Initialize();

        // Names follow the array, not the order of opening, and bought estates stay in the string
        // because only NotAvailable is left out.
        string Open() => string.Join(' ', new[] { "M1_cashier", "M3_cashier", "M1_helper", "M1_shelf_2", "M1_shelf_3", "S1" }.Where(k => estates[k].State != State.NotAvailable));
        void Buy(string key)
        {
            estates[key].Buy();
            fixture.Host.RunSeconds(0.5f);
        }

        // A developer's start builds businesses without ever buying the tutorial room: their
        // cashiers must open all the same.
        fixture.Host.RunSeconds(0.5f);
        Assert.Equal("M1_cashier M3_cashier", Open());
        Buy("M1");
        Buy("system_tutor_1");
        Assert.Equal("M1_cashier M3_cashier", Open());
        Buy("M1_cashier");
        Buy("system_tutor_2");
        // The second tutorial step brings the helper, the next shelf and room S1 together; shelf_3
        // stays shut until S1 is bought below.
        Assert.Equal("M1_cashier M3_cashier M1_helper M1_shelf_2 S1", Open());
        Buy("S1");
        Assert.Equal("M1_cashier M3_cashier M1_helper M1_shelf_2 M1_shelf_3 S1", Open());
    }
}
