/*
 * Builds the interactive props of a dirty room as scene objects under a given parent, with
 * positions relative to that parent. Props the hero touches share one shape: a tagged root with a
 * trigger collider, a "View" child holding the visible parts, and a game component that is handed
 * the view. The methods keep no state between calls and return the component or object, which
 * DirtyRoom.Build uses to register stage props and to link the cleaner hire. The arrow and the
 * sparkles are returned switched off and appear only when something activates them.
 */
using System.Numerics;
using Mall.Content.Effects;
using Mall.Content.Items;
using Mall.Content.Rooms.Businesses;
using Mall.Engine;
using Mall.Engine.Effects;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game;
using Mall.Game.Cleaning;
using Mall.Game.Estates;

namespace Mall.Content.Rooms.Cleaning;

/// <summary>The working parts of a dirty room besides its trash: bins, cockroaches, the vacuum bonus, the hire of cleaning bots and the stage scenery.</summary>
public static class CleaningKit
{
    /// <summary>The key of the cleaning-bot hire inside a room: its estate is the room's name, "_", this.</summary>
    public const string CleanersKey = "cleaners";

    /// <summary>
    /// One instance serves every hire spot, so a change made to it for one room would show in all.
    /// </summary>
    private static readonly BuyRectData CleanersSpot = new() { Label = "Cleaners", Icon = SpotIcons.Person };

    /// <summary>A green wheelie bin with a recycling stripe; the hero stands by it to empty the bag.</summary>
    public static Garbage Bin(SceneObject parent, Vector3 at)
    {
        var scene = parent.Scene;
        var bin = scene.Create("GarbageBin", parent);
        bin.Tag = TagsAndLayers.GarbageTag;
        bin.Transform.LocalPosition = at;
        // Reaches 1.2 from the bin's middle, well past the body's half width of 0.375, so the hero
        // triggers it by standing near.
        bin.AddComponent(new SphereCollider { IsTrigger = true, Radius = 1.2f, Center = new Vector3(0f, 0.5f, 0f) });
        var view = scene.Create("View", bin);
        Kit.Box(view, "Body", Vector3.Zero, new Vector3(0.75f, 0.95f, 0.75f), Color.Hex("#2e7d32"));
        Kit.Box(view, "Lid", new Vector3(0f, 0.95f, -0.04f), new Vector3(0.82f, 0.1f, 0.84f), Color.Hex("#1b5e20"));
        Kit.Box(view, "Stripe", new Vector3(0f, 0.45f, -0.38f), new Vector3(0.5f, 0.14f, 0.02f), Color.Hex("#c5e1a5"));
        // A cylinder's axis is upright by default; the quarter turn about Z lays it along X so
        // that the wheels stand on edge.
        foreach (var x in new[] { -0.3f, 0.3f })
            Kit.Shape(view, "Wheel", PrimitiveShape.Cylinder, new Vector3(x, 0.08f, 0.3f), new Vector3(0.16f, 0.06f, 0.16f), Color.Hex("#212121"), EulerAngles.ToQuaternion(0f, 0f, 90f));
        // Parented to the bin rather than the view, so moving or scaling the view leaves the
        // shadow on the floor.
        Kit.Shape(bin, "Shadow", PrimitiveShape.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(1.1f, 0.005f, 1.1f), Color.Hex("#000000").WithAlpha(0.2f));

        // The stream of trash runs from the vacuum cleaner (the follower is pointed at it) into the bin.
        var stream = scene.Create("TrashStream", bin);
        stream.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // Only the offset is set here. The target is assigned later through Garbage.Attacher, and
        // the stream then starts 0.8 above it.
        var attacher = stream.AddComponent(new AttachToTarget { Offset = new Vector3(0f, 0.8f, 0f) });
        // At 24 particles a second living 0.45 seconds, about 11 are in flight at once, below the
        // cap of 16. Raising the rate or lifetime means raising MaxParticles too. They fly to the
        // view, so the bin end of the stream follows the view.
        var particles = stream.AddComponent(new ParticleSystem
        {
            Shape = PrimitiveShape.Box,
            Color = Color.Hex("#8d6e63"),
            EndColor = Color.Hex("#bcaaa4"),
            Size = new Vector3(0.12f),
            EndSizeFactor = 0.5f,
            Lifetime = 0.45f,
            EmissionRate = 24f,
            MaxParticles = 16,
            StartSpeed = 1.5f,
            Spread = 40f,
            Spin = 360f,
            ArcHeight = 0.8f,
            Target = view.Transform,
        });
        // Added last because it needs the view, the particles and the attacher, all of which are
        // set before the component joins the bin.
        return bin.AddComponent(new Garbage { View = view.Transform, TrashParticles = particles, Attacher = attacher });
    }

    /// <summary>A few cockroaches running between the points around <paramref name="points"/>.</summary>
    public static BugsHandler Cockroaches(SceneObject parent, IReadOnlyList<Vector3> points, int count)
    {
        var scene = parent.Scene;
        var group = scene.Create("Cockroaches", parent);
        var handler = group.AddComponent(new BugsHandler { bugSpeed = 2.2f, SmackSprite = CleaningEffects.Splat });
        // Turns each point into a child marker, because the handler works with transforms rather
        // than plain positions.
        foreach (var point in points)
        {
            var marker = scene.Create("BugPoint", group);
            marker.Transform.LocalPosition = point;
            handler.allPoints.Add(marker.Transform);
        }

        for (var i = 0; i < count; i++)
        {
            var bug = scene.Create("Cockroach", group);
            bug.Tag = TagsAndLayers.CockroachTag;
            // Start places wrap round when there are more bugs than points: with five points the
            // sixth bug shares the first point. An empty list with a count above zero fails here
            // on the remainder by zero; a count of zero just leaves the markers and the handler.
            bug.Transform.LocalPosition = points[i % points.Count];
            bug.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.4f, Center = new Vector3(0f, 0.3f, 0f) });
            var view = scene.Create("View", bug);
            Kit.Shape(view, "Shell", PrimitiveShape.Sphere, new Vector3(0f, 0.07f, -0.02f), new Vector3(0.26f, 0.12f, 0.4f), Color.Hex("#5d4037"));
            Kit.Ball(view, "Head", new Vector3(0f, 0.06f, 0.2f), 0.12f, Color.Hex("#3e2723"));
            // Mirrors feelers and legs; multiplying the yaw by side as well makes both sides splay
            // outwards. Three legs a side give six, and the head at +Z is the bug's front.
            foreach (var side in new[] { -1f, 1f })
            {
                Kit.Shape(view, "Feeler", PrimitiveShape.Box, new Vector3(side * 0.06f, 0.08f, 0.33f), new Vector3(0.015f, 0.015f, 0.2f), Color.Hex("#3e2723"), EulerAngles.ToQuaternion(-15f, side * 25f, 0f));
                foreach (var z in new[] { -0.1f, 0.02f, 0.14f })
                    Kit.Shape(view, "Leg", PrimitiveShape.Box, new Vector3(side * 0.17f, 0.03f, z), new Vector3(0.14f, 0.015f, 0.02f), Color.Hex("#3e2723"), EulerAngles.ToQuaternion(0f, side * 20f, 0f));
            }

            bug.AddComponent(new Bug { view = view });
        }

        return handler;
    }

    /// <summary>A spinning blue bolt on the floor that pops away when the hero runs over it.</summary>
    public static VacuumPickup Pickup(SceneObject parent, Vector3 at)
    {
        var scene = parent.Scene;
        var pickup = scene.Create("VacuumPickup", parent);
        pickup.Tag = TagsAndLayers.VacuumPickupTag;
        pickup.Transform.LocalPosition = at;
        pickup.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.6f, Center = new Vector3(0f, 0.5f, 0f) });
        var view = scene.Create("View", pickup);
        // Lifts the whole view, so the core and ring can be centred on its origin and turn in
        // place.
        view.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        Kit.Ball(view, "Core", Vector3.Zero, 0.32f, Color.Hex("#40c4ff"));
        // The quarter turn about X stands the flat disc upright, and the core, 0.32 thick against
        // 0.04, bulges out on both faces.
        Kit.Shape(view, "Ring", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.56f, 0.04f, 0.56f), Color.Hex("#e1f5fe"), EulerAngles.ToQuaternion(90f, 0f, 0f));
        return pickup.AddComponent(new VacuumPickup { view = view.Transform });
    }

    /// <summary>The purchase spot of the cleaning bots and their charging dock, hidden until they are hired.</summary>
    public static (RoomEstateEntik Dock, Transform StartPoint) CleanersHire(SceneObject parent, Vector3 dockAt, Vector3 spotAt)
    {
        var scene = parent.Scene;
        // The object's name doubles as the estate key, so it has to stay CleanersKey, and the
        // purchase spot below is named from the same constant.
        var dock = scene.Create(CleanersKey, parent);
        dock.Transform.LocalPosition = dockAt;
        Kit.Cylinder(dock, "Pad", Vector3.Zero, 1.3f, 0.06f, Color.Hex("#1565c0"));
        Kit.Box(dock, "Charger", new Vector3(0f, 0.06f, 0.5f), new Vector3(0.5f, 0.5f, 0.16f), Color.Hex("#eceff1"));
        Kit.Ball(dock, "Light", new Vector3(0f, 0.45f, 0.42f), 0.1f, Color.Hex("#76ff03"));
        // A child of the parent, not of the dock, so spotAt is measured like dockAt and hiding the
        // dock would not hide the spot that sells it.
        var rect = PurchaseSpot.Build(parent, CleanersKey + PurchaseSpot.Suffix, CleanersSpot);
        rect.Transform.LocalPosition = spotAt;
        // Both values belong to the same object: the bots' start point is the dock's own centre.
        // DirtyRoom gives the first to the hire reaction and the second to the cleaners' handler.
        return (dock.AddComponent(new RoomEstateEntik { BuyRect = rect }), dock.Transform);
    }

    /// <summary>Grey balls of dust in the corners: they go once the floor is clean.</summary>
    public static SceneObject DustBunnies(SceneObject parent, IReadOnlyList<Vector3> at)
    {
        var group = parent.Scene.Create("DustBunnies", parent);
        // Each point gets a large ball and a smaller one beside it, so four corners make eight.
        // They share one group so that a single reference clears them all.
        foreach (var point in at)
        {
            Kit.Ball(group, "Dust", point + new Vector3(0f, 0.14f, 0f), 0.3f, Color.Hex("#9e9e9e"));
            Kit.Ball(group, "Dust", point + new Vector3(0.18f, 0.1f, 0.1f), 0.2f, Color.Hex("#bdbdbd"));
        }

        return group;
    }

    /// <summary>A bouncing yellow arrow over a bin that shows where the bag goes once the floor is done.</summary>
    public static SceneObject BinArrow(SceneObject parent, Vector3 binAt)
    {
        var arrow = parent.Scene.Create("BinArrow", parent);
        // The arrow is a sibling of the bin, so it needs the bin's position again; 1.7 keeps it
        // above the lid, whose top is at 1.05.
        arrow.Transform.LocalPosition = binAt + new Vector3(0f, 1.7f, 0f);
        Kit.Shape(arrow, "Shaft", PrimitiveShape.Box, new Vector3(0f, 0.25f, 0f), new Vector3(0.16f, 0.4f, 0.16f), Color.Hex("#ffd600"));
        // A square turned 45 degrees: its lower corner is the arrow's tip and its upper half
        // merges into the shaft.
        Kit.Shape(arrow, "Head", PrimitiveShape.Box, new Vector3(0f, -0.02f, 0f), new Vector3(0.32f, 0.32f, 0.16f), Color.Hex("#ffd600"), EulerAngles.ToQuaternion(0f, 0f, 45f));
        arrow.AddComponent(new Bobbing());
        // Stays hidden until activated; DirtyRoom puts it in the place's
        // firstStageObjectToActivate list for that.
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>Glitter rising off the clean floor once the first stage is done.</summary>
    public static SceneObject Sparkles(SceneObject parent, IReadOnlyList<Vector3> at)
    {
        var group = parent.Scene.Create("CleanParticles", parent);
        foreach (var point in at)
        {
            var emitter = parent.Scene.Create("Sparkle", group);
            emitter.Transform.LocalPosition = point;
            // About 7 particles live at once per emitter (6 a second for 1.2 seconds), within the
            // cap of 10. The end colour has zero alpha, so they fade out instead of vanishing.
            emitter.AddComponent(new ParticleSystem
            {
                Shape = PrimitiveShape.Sphere,
                Color = Color.Hex("#fffde7"),
                EndColor = Color.Hex("#fff59d").WithAlpha(0f),
                Size = new Vector3(0.12f),
                Lifetime = 1.2f,
                EmissionRate = 6f,
                MaxParticles = 10,
                StartSpeed = 1f,
                Spread = 60f,
                Unlit = true,
                PlayOnEnable = true,
            });
        }

        // Works together with PlayOnEnable: activating the group is all it takes to start every
        // emitter in it.
        group.SetActive(false);
        return group;
    }
}
