/*
 * Plays the first purchases of a fresh run in room M1 and checks which objects and purchase spots
 * are showing after each step. Every purchase is followed by half a second of game time before the
 * scene is read.
 */
using Mall.Game.Estates;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

public sealed class BusinessInPlayTests : IDisposable
{
    private readonly TempFolder saves = new();
    private readonly GameRun run;

    public BusinessInPlayTests() => run = new GameRun(saves.Path);

    /// <summary>
    /// The run works on the saves folder, so it is closed before the folder goes.
    /// </summary>
    public void Dispose()
    {
        run.Dispose();
        saves.Dispose();
    }

    [Fact]
    public void A_business_built_in_the_first_room_opens_its_cashier_spot_and_keeps_the_rest_for_the_tutorial()
    {
        run.Estate("M1").Buy();
        run.Build("M1", RoomContentType.ToysStore);
        run.Host.RunSeconds(0.5f);

        var room = run.Room("M1");
        // Unbought objects are inactive, hence includeInactive; a repeated key would throw here.
        var objects = room.SceneObject.GetComponentsInChildren<RoomEstateEntik>(includeInactive: true).ToDictionary(e => e.Key);
        Assert.Equal(["cashier", "helper", "shelf_2", "shelf_3"], objects.Keys.Order());
        Assert.All(objects.Values, e => Assert.Same(run.Estate("M1_" + e.Key), e.Estate));
        Assert.All(objects.Values, e => Assert.False(e.SceneObject.ActiveSelf));
        Assert.Equal(["cashier_br"], objects.Values.Where(e => Shown(e.BuyRect)).Select(e => e.BuyRect.Name));

        run.Estate("system_tutor_1").Buy();
        run.Host.RunSeconds(0.5f);
        // The first tutorial step alone opens no further spot.
        Assert.Equal(["cashier_br"], objects.Values.Where(e => Shown(e.BuyRect)).Select(e => e.BuyRect.Name));

        run.Estate("M1_cashier").Buy();
        run.Estate("system_tutor_2").Buy();
        run.Host.RunSeconds(0.5f);
        Assert.True(objects["cashier"].SceneObject.ActiveSelf);
        // The bought cashier's spot is gone, and shelf_3 still waits.
        Assert.Equal(["helper_br", "shelf_2_br"], objects.Values.Where(e => Shown(e.BuyRect)).Select(e => e.BuyRect.Name).Order());
    }

    /// <summary>
    /// The state alone is not enough: an inactive parent would still hide the graphic.
    /// </summary>
    private static bool Shown(BuyRect spot) => spot.SpotState.CurrentValue == BuyRect.States.Visible && spot.graphic.SceneObject.ActiveInHierarchy;
}
