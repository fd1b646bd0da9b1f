/*
 * Sets up what the template tests work on: a single business built in a fresh scene at the place
 * of one mall room, with queries for its parts. Placements supplies the pairs of names that the
 * constructor turns back into a template and a room. The queries search the hierarchy anew at each
 * call and include inactive objects, since what is still to be bought starts hidden. The caller
 * disposes the scene, which releases the fixture beneath it.
 */
using System.Numerics;
using Mall.Content.Rooms.Businesses;
using Mall.Content.Scenes;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.Estates;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

/// <summary>One business template built under a room object placed where that room stands in the mall.</summary>
sealed class BusinessTemplateScene : IDisposable
{
    private readonly SceneFixture fixture = new();

    public BusinessTemplateScene(string template, string roomName)
    {
        // Single throws on an unknown or repeated name, so a wrong pair stops the test at once.
        Stampel = BusinessTemplates.All.Single(t => t.Name == template);
        Spot = MallLayout.AllRooms.Single(r => r.Name == roomName);
        var room = fixture.Scene.Create(roomName);
        room.Transform.Position = Spot.Center;
        // Position is given in world space, the same centre as the parent's, so markers can be
        // compared directly with the layout's bounds.
        Content = fixture.Host.World.Instantiate(Stampel.Prefab, Spot.Center, Quaternion.Identity, room.Transform);
    }

    /// <summary>Every business template with every room of the mall it fits (the stock room is never built).</summary>
    public static TheoryData<string, string> Placements
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var stampel in BusinessTemplates.All)
                foreach (var room in MallLayout.AllRooms.Where(r => r.FormFactor == stampel.FormFactor && r.Look != RoomLook.Stock))
                    data.Add(stampel.Name, room.Name);
            return data;
        }
    }

    public RoomContentStampel Stampel { get; }

    public RoomSpot Spot { get; }

    public SceneObject Content { get; }

    public List<RoomEstateEntik> Entiks => Content.GetComponentsInChildren<RoomEstateEntik>(includeInactive: true);

    public List<BuyRect> Spots => Content.GetComponentsInChildren<BuyRect>(includeInactive: true);

    /// <summary>The footprints (X/Z) of every solid piece, the hidden objects' included.</summary>
    public List<(string Name, Vector2 Min, Vector2 Max)> Solids =>
        [.. Content.GetComponentsInChildren<BoxCollider>(includeInactive: true).Where(c => !c.IsTrigger)
            .Select(c => (Path(c.SceneObject), new Vector2(c.Bounds.Min.X, c.Bounds.Min.Z), new Vector2(c.Bounds.Max.X, c.Bounds.Max.Z)))];

    public List<string> AllNames()
    {
        var names = new List<string>();
        Content.VisitHierarchy(o => names.Add(o.Name));
        return names;
    }

    /// <summary>
    /// Climbs to the object without a parent and joins the names with slashes, so that a failure
    /// message shows where a piece hangs.
    /// </summary>
    public static string Path(SceneObject obj) => obj.Transform.Parent is { } parent ? Path(parent.SceneObject) + "/" + obj.Name : obj.Name;

    public void Dispose() => fixture.Dispose();
}
