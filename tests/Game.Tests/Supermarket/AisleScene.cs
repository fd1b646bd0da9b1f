using System.Numerics;
using Mall.Engine;
using Mall.Game.AI.AIInteractable;
using Mall.Game.AI.Supermarket;
using Mall.Game.Characters;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Tests.Businesses;

namespace Mall.Game.Tests.Supermarket;

/// <summary>
/// Aisles along Z as the supermarket lays them out: each aisle a front end at z −5 and a back
/// end at z 5 at its x, shelf points beside it, the columns linked by their own authoring step.
/// </summary>
internal sealed class AisleScene : IDisposable
{
    private readonly BusinessScene businesses = new();
    private readonly Mall.Engine.Scenes.SceneObject floor;
    private readonly List<ItemsOnShelf> points = [];
    private readonly List<Column> columns = [];

    public AisleScene() => floor = Fixture.Scene.Create("Floor");

    public SceneFixture Fixture => businesses.Fixture;

    public ItemsOnShelf[] Points => [.. points];

    public Column[] Columns => [.. columns];

    public void Dispose() => businesses.Dispose();

    public Shelf Shelf(int charges = 2) => businesses.Shelf(charges);

    public Guest Guest(Vector3 at, Vector3 look)
    {
        var guest = businesses.Guest("Guest", at);
        guest.Transform.Rotation = Rotations.LookRotation(look);
        return guest;
    }

    /// <summary>The two ends of the aisle at <paramref name="x"/>, front then back.</summary>
    public (Column Front, Column Back) Aisle(float x) => (Column(new Vector3(x, 0f, -5f)), Column(new Vector3(x, 0f, 5f)));

    public Column Column(Vector3 at)
    {
        var column = Fixture.Scene.Create("Column", floor).AddComponent(new Column());
        column.Transform.Position = at;
        columns.Add(column);
        return column;
    }

    public ItemsOnShelf Point(Shelf shelf, Vector3 at)
    {
        var point = Fixture.Scene.Create("ShelfPoint", floor).AddComponent(new ItemsOnShelf { Shelf = shelf });
        point.Transform.Position = at;
        points.Add(point);
        return point;
    }

    /// <summary>Links every column to the points of its aisle, as the template builder does.</summary>
    public void Link()
    {
        foreach (var column in columns) column.FindPoints();
    }

    public MarketPath Route(Guest guest, params Shelf[] shelves)
    {
        Link();
        return new MarketPath(guest, [.. shelves], Points, Columns);
    }

    /// <summary>Every point of the route in walking order, walked to its end.</summary>
    public static List<PointOfInterest> Walk(MarketPath route)
    {
        var walked = new List<PointOfInterest>();
        while (route.Remain > 0)
        {
            walked.Add(route.GetCurrentPointOfInterest());
            route.ReportCurrentPointReached();
        }

        return walked;
    }
}
