/*
 * Builds a shop content by hand under a room named M3 and passes it to Room.Init, which ties each
 * purchasable object in it to an estate. The estate key is the room's name, an underscore and the
 * object's name, as in M3_cashier. The factory's Added event records the order in which new
 * estates appear, and the estate's bought state decides whether its object is shown.
 */
using Mall.Content.Rooms.Businesses;
using Mall.Engine.Scenes;
using Mall.Game.Estates;
using Mall.Game.Rooms;
using Mall.Game.Services;
using Mall.Game.Tests.Estates;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Rooms;

public sealed class RoomObjectEstatesTests : IDisposable
{
    private readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Each_object_of_a_new_content_gets_the_estate_named_after_the_room_and_itself_in_hierarchy_order()
    {
        var factory = new EstatesFactory(EstateSheet.Keys("M3_table"), EstateSheet.Injector("M3_table,1,false,false,0,50", "M3_cashier,1,false,false,0,20"), new DummySaveLoad(), NullLogger.Instance);
        factory["M3_table"].Buy();
        var asked = new List<string>();
        // Subscribed after M3_table was looked up and bought, so that estate is missing from the
        // recorded keys.
        factory.Added += e => asked.Add(e.Key);
        var room = fixture.Add(new Room(), "M3");
        room.Construct(factory);

        var content = fixture.Scene.Create("Shop", room.SceneObject);
        var table = Entik(content, "table");
        var cashier = Entik(content, "cashier");
        // The nested shelf1 comes before shelf2 in the expected keys: a child's own children are
        // visited before its next sibling.
        var corner = fixture.Scene.Create("Corner", content);
        var shelf = Entik(corner, "shelf1");
        Entik(content, "shelf2");
        // An object switched off before Init is passed over: it gets no estate, and M3_shelf9 is
        // never added.
        var switchedOff = Entik(content, "shelf9");
        switchedOff.SceneObject.SetActive(false);

        room.Init(content.AddComponent(new RoomContent { Type = RoomContentType.Lego }));

        Assert.Equal(["M3_cashier", "M3_shelf1", "M3_shelf2"], asked);
        Assert.Same(factory["M3_cashier"], cashier.Estate);
        Assert.Same(factory["M3_shelf1"], shelf.Estate);
        Assert.Null(switchedOff.Estate);
        Assert.False(cashier.SceneObject.ActiveSelf, "Not bought yet: hidden.");
        Assert.True(table.SceneObject.ActiveSelf, "Bought already: shown.");
    }

    private RoomEstateEntik Entik(SceneObject parent, string name)
    {
        var obj = fixture.Scene.Create(name, parent);
        var spot = PurchaseSpot.Build(parent, name + PurchaseSpot.Suffix, SpotKinds.Shelf);
        return obj.AddComponent(new RoomEstateEntik { BuyRect = spot });
    }
}
