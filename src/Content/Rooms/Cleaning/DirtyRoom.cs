using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine;
using Mall.Engine.Scenes;
using Mall.Game.Cleaning;
using Mall.Game.Markers;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Cleaning;

/// <summary>
/// A walled room left as a real mess: grime over the whole floor, trash strewn about, bins by the
/// door, dust in the corners, cockroaches in some rooms, a vacuum bonus and the hire of cleaning
/// bots. Everything is laid out from the room's size and its main door, so one look serves
/// every room of a shape.
/// </summary>
public static class DirtyRoom
{
    /// <summary>The rooms with cockroaches.</summary>
    public static readonly IReadOnlySet<RoomFormFactor> WithCockroaches = new HashSet<RoomFormFactor>
    {
        RoomFormFactor.LeftCorner, RoomFormFactor.MediumRight, RoomFormFactor.Large,
    };

    /// <summary>How far the dirt stays off each wall.</summary>
    public const float DirtInset = 0.3f;

    public static void Build(SceneObject root, RoomSpot spot)
    {
        var place = root.GetComponent<DirtyPlace>()!;
        var hw = (spot.Width * 0.5f) - DirtInset;
        var hd = (spot.Depth * 0.5f) - DirtInset;
        var large = spot.FormFactor == RoomFormFactor.Large;
        var door = spot.Doors[0];
        var doorAt = spot.DoorPoint(door) - spot.Center;
        var inward = -door.Outward;
        var side = new Vector3(inward.Z, 0f, -inward.X);

        var dirt = Kit.Mark(root, "DirtArea", Vector3.Zero, new DirtArea { Size = new Vector2(hw * 2f, hd * 2f) });
        place.floorTexture = DirtMask.Build(root, dirt.Size, (int)spot.FormFactor + 11);

        var kept = new List<Vector3> { doorAt, doorAt + (inward * 2f) };
        var bins = new List<Vector3> { doorAt + (inward * 1.7f) + (side * 2.2f) };
        if (large) bins.Add(doorAt + (inward * 1.7f) - (side * 4.5f));
        foreach (var at in bins)
        {
            CleaningKit.Bin(root, at);
            place.firstStageObjectToActivate.Add(CleaningKit.BinArrow(root, at));
            kept.Add(at);
        }

        var spotAt = doorAt + (inward * 1.7f) - (side * 2.2f);
        var dockAt = spotAt + (inward * 1.9f);
        var (dock, startPoint) = CleaningKit.CleanersHire(root, dockAt, spotAt);
        kept.Add(spotAt);
        kept.Add(dockAt);
        Kit.Group(root, "Cleaners").AddComponent(new CleanersHandler { startPoint = startPoint });
        Kit.Group(root, "CleanersHire").AddComponent(new BuyLeadCleanerReaction { estateTarget = dock });

        var pickupAt = new Vector3(hw * 0.35f, 0f, -hd * 0.25f);
        CleaningKit.Pickup(root, pickupAt);
        kept.Add(pickupAt);

        var corners = new[] { new Vector3(-hw + 0.5f, 0f, -hd + 0.5f), new Vector3(hw - 0.5f, 0f, -hd + 0.5f), new Vector3(-hw + 0.5f, 0f, hd - 0.5f), new Vector3(hw - 0.5f, 0f, hd - 0.5f) };
        place.firstStageObjectToClear.Add(CleaningKit.DustBunnies(root, corners));
        place.cleanParticles = CleaningKit.Sparkles(root, [new Vector3(-hw * 0.5f, 0f, hd * 0.4f), new Vector3(hw * 0.5f, 0f, -hd * 0.4f), Vector3.Zero]);

        if (WithCockroaches.Contains(spot.FormFactor))
        {
            Vector3[] points = [new(-hw * 0.6f, 0f, -hd * 0.55f), new(hw * 0.6f, 0f, -hd * 0.5f), new(hw * 0.55f, 0f, hd * 0.6f), new(-hw * 0.5f, 0f, hd * 0.55f), new(0f, 0f, hd * 0.1f)];
            CleaningKit.Cockroaches(root, points, large ? 4 : 3);
        }

        foreach (var (x, z) in new[] { (-0.55f, -0.5f), (0.55f, -0.5f), (0.55f, 0.5f), (-0.55f, 0.5f), (0f, 0.55f), (0f, -0.55f) })
        {
            var point = Kit.Group(root, "BotPoint");
            point.Transform.LocalPosition = new Vector3(x * hw, 0f, z * hd);
            place.BotPoints.Add(point.Transform);
        }

        var trash = Kit.Group(root, "Trash");
        place.propsRoot = trash.Transform;
        Strew(trash, hw - 0.6f, hd - 0.6f, large ? 38 : 18, kept, (int)spot.FormFactor);
    }

    /// <summary>Lays <paramref name="count"/> pieces of the trash mix at spread-out places, away from the bins, the spot and the door.</summary>
    private static void Strew(SceneObject parent, float hw, float hd, int count, List<Vector3> kept, int seed)
    {
        var random = new GameRandom((seed * 7919) + 17);
        var placed = new List<Vector3>();
        for (var tries = 0; placed.Count < count && tries < count * 60; tries++)
        {
            var at = new Vector3(random.Range(-hw, hw), 0f, random.Range(-hd, hd));
            if (kept.Exists(k => Vector3.Distance(k, at) < 1.6f) || placed.Exists(p => Vector3.Distance(p, at) < 0.85f)) continue;
            var kind = TrashKit.Mix[placed.Count % TrashKit.Mix.Count];
            TrashKit.Piece(parent, kind, at, random.Range(0f, 360f));
            placed.Add(at);
        }
    }
}
