/*
 * Checks that the business templates cover each business kind and room, and that what they build
 * is named, paired and placed correctly. The first test reads the template list and the mall's
 * layout alone; the others build each placement through BusinessTemplateScene. The placement test
 * treats solids and doorways as X/Z rectangles and purchase spots as circles, and gathers its
 * failures before asserting. The rule that names occur once matters beyond its own test, because
 * spots are told apart by name when they are compared in pairs.
 */
using System.Numerics;
using Mall.Content.Rooms.Businesses;
using Mall.Content.Scenes;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

public sealed class BusinessTemplateLayoutTests
{
    /// <summary>
    /// Two centimetres of slack, so that pieces set flush against a wall or each other do not fail
    /// on rounding.
    /// </summary>
    private const float Tolerance = 0.02f;

    public static TheoryData<string, string> Placements => BusinessTemplateScene.Placements;

    [Fact]
    public void Every_business_kind_has_templates_and_every_room_hosts_several_kinds()
    {
        // Relies on the enum's order: Clean and the values before it are no businesses, and those
        // after it are.
        var kinds = Enum.GetValues<RoomContentType>().Where(t => t > RoomContentType.Clean);
        Assert.All(kinds, kind => Assert.Contains(BusinessTemplates.All, t => t.Type == kind));
        foreach (var room in MallLayout.AllRooms.Where(r => r.Look != RoomLook.Stock))
            Assert.True(BusinessTemplates.All.Count(t => t.FormFactor == room.FormFactor) >= 3, $"{room.Name} hosts too few kinds");
        // BusinessTemplateScene finds a template by name with Single, which throws when two share
        // one.
        Assert.Equal(BusinessTemplates.All.Count, BusinessTemplates.All.Select(t => t.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Purchasable_objects_are_named_once_and_paired_with_their_own_spot(string template, string room)
    {
        using var scene = new BusinessTemplateScene(template, room);
        var content = scene.Content.GetComponent<RoomContent>()!;
        Assert.Equal((scene.Stampel.Type, scene.Stampel.FormFactor), (content.Type, content.FormFactor));

        var entiks = scene.Entiks;
        var names = scene.AllNames();
        Assert.Contains(entiks, e => e.Key == "cashier");
        if (!scene.Spot.IsStall) Assert.Contains(entiks, e => e.Key == "helper");
        // Equal counts, together with the pairing checked below, leave no spot without an object
        // of its own.
        Assert.Equal(entiks.Count, scene.Spots.Count);
        foreach (var entik in entiks)
        {
            // The tutorial and the estate keys find objects and spots by name: each name occurs once.
            Assert.Single(names, n => n == entik.Key);
            Assert.Single(names, n => n == entik.Key + PurchaseSpot.Suffix);
            Assert.Equal(entik.Key + PurchaseSpot.Suffix, entik.BuyRect.Name);
            // An object stays inactive until it is bought, so a spot beneath it could never be
            // shown to buy it.
            Assert.False(IsInside(entik.BuyRect.Transform, entik.Transform), $"{entik.Key}'s spot would hide with it");
            Assert.NotNull(entik.GetComponent<DisableOnPreviewTag>());
            Assert.NotNull(entik.BuyRect.GetComponent<DisableOnPreviewTag>());
        }
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Everything_stands_inside_the_room_clear_of_the_doors_and_every_spot_on_free_floor(string template, string room)
    {
        using var scene = new BusinessTemplateScene(template, room);
        var spot = scene.Spot;
        // Half of a wall's thickness lies within the room's bounds; a stall has no walls to allow
        // for.
        var inset = spot.IsStall ? 0f : MallLayout.WallThickness * 0.5f;
        var min = new Vector2(spot.MinX + inset, spot.MinZ + inset);
        var max = new Vector2(spot.MaxX - inset, spot.MaxZ - inset);
        var solids = scene.Solids;
        Assert.True(solids.Count >= 4, $"only {solids.Count} solid pieces");
        var failures = new List<string>();

        foreach (var (name, lo, hi) in solids)
        {
            if (lo.X < min.X - Tolerance || lo.Y < min.Y - Tolerance || hi.X > max.X + Tolerance || hi.Y > max.Y + Tolerance) failures.Add($"{name} leaves the room");
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so a piece that just touches the doorway's edge passes.
            foreach (var (doorMin, doorMax) in DoorWays(spot))
                if (lo.X < doorMax.X && hi.X > doorMin.X && lo.Y < doorMax.Y && hi.Y > doorMin.Y) failures.Add($"{name} stands in a doorway");
        }

        var circles = scene.Spots.Select(s => (s.Name, Center: new Vector2(s.Transform.Position.X, s.Transform.Position.Z), s.rectCollider.Radius)).ToList();
        foreach (var (name, center, radius) in circles)
        {
            // The whole circle must fit inside the walls. A stall's spots are exempt, since they
            // belong on the floor around it.
            if (!spot.IsStall && (center.X - radius < min.X - Tolerance || center.Y - radius < min.Y - Tolerance || center.X + radius > max.X + Tolerance || center.Y + radius > max.Y + Tolerance))
                failures.Add($"{name} reaches into a wall");
            // Only the centre is tested against the pad; the circle's edge is held off solid
            // pieces by the next check.
            if (spot.IsStall && spot.Contains(center)) failures.Add($"{name} lies on the kiosk's pad");
            // The clamped centre is the nearest point of the solid's footprint, so a spot of
            // radius 1 needs at least 0.98 m to it.
            foreach (var (solid, lo, hi) in solids)
                if (Vector2.Distance(center, Vector2.Clamp(center, lo, hi)) < radius - Tolerance) failures.Add($"{name} overlaps {solid}");
            // Comparing names visits each pair once and keeps a spot from being matched with
            // itself. Two spots of the same name would not be compared.
            foreach (var other in circles.Where(c => string.CompareOrdinal(c.Name, name) > 0))
                if (Vector2.Distance(center, other.Center) < radius + other.Radius - Tolerance) failures.Add($"{name} overlaps {other.Name}");
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static bool IsInside(Mall.Engine.Scenes.Transform child, Mall.Engine.Scenes.Transform parent)
    {
        // Starts at the parent, so a transform does not count as inside itself.
        for (var t = child.Parent; t != null; t = t.Parent)
            if (t == parent) return true;
        return false;
    }

    /// <summary>The floor a metre and a bit inside each doorway, where guests and the hero walk in.</summary>
    private static IEnumerable<(Vector2 Min, Vector2 Max)> DoorWays(RoomSpot spot)
    {
        if (spot.IsStall) yield break;
        const float reach = 1.2f;
        foreach (var door in spot.Doors)
        {
            var point = spot.DoorPoint(door);
            var inward = -door.Outward;
            // Leaves 0.2 m off each side of the door, where furniture may stand: a door 2 m wide
            // keeps a strip of 1.6 m clear.
            var half = door.Width * 0.5f - 0.2f;
            var across = door.InWallAlongX ? new Vector3(half, 0f, 0f) : new Vector3(0f, 0f, half);
            var a = point - across;
            // a and b are opposite corners of the strip, one on the door's line and one reaching
            // into the room.
            var b = point + across + inward * reach;
            // The inward direction can point along either axis and either way, so the corners are
            // sorted into minimum and maximum before use.
            yield return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Z, b.Z)));
        }
    }
}
