using System.Numerics;
using Mall.Engine;
using Mall.Engine.Navigation;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Misc;

namespace Mall.Content.Scenes;

/// <summary>
/// The vehicle's parking bay in the main corridor, against the left wall between the first two
/// rooms' doors and the planter there, off the third room's queue and the guests' lines: a
/// painted bay with a kart parked on it. Standing on the bay for a second takes the kart; driving
/// back onto it and standing a second parks it again. The kart has no solid parts: it rides with
/// its driver.
/// </summary>
public static class VehicleParking
{
    /// <summary>How long the hero stands on the bay to get in or out.</summary>
    public const float PickupTime = 1f;

    public static readonly Vector3 Position = new(-2.8f, 0f, -15.65f);

    /// <summary>The kart with a hand's breadth round it, so the bay fits between the door post and the planter.</summary>
    public static readonly Vector3 BaySize = new(1.6f, 1.2f, 2.2f);

    private static readonly Color Body = Color.Hex("#ffb02e");
    private static readonly Color Trim = Color.Hex("#e0452b");
    private static readonly Color Tyre = Color.Hex("#2f3b52");
    private static readonly Color Light = Color.Hex("#fff6c4");

    public static void Build(Scene scene)
    {
        var bay = scene.Create("VehicleParking");
        bay.Transform.Position = Position;
        bay.Tag = TagsAndLayers.PickupTag;
        bay.AddComponent(new BoxCollider { IsTrigger = true, Size = BaySize, Center = new Vector3(0f, BaySize.Y * 0.5f, 0f) });
        // Guests walk round the bay and the kart on it; the hero, who is no guest, drives on and off.
        bay.AddComponent(new NavMeshObstacle { Size = BaySize, Center = new Vector3(0f, BaySize.Y * 0.5f, 0f) });
        Paint(bay);

        var kart = Kart(scene);
        kart.Transform.Position = Position;
        bay.AddComponent(new VehiclePickup { duration = PickupTime, Vehicle = kart.GetComponent<Vehicle>()! });
    }

    private static void Paint(SceneObject bay)
    {
        var hx = BaySize.X * 0.5f;
        var hz = BaySize.Z * 0.5f;
        Decal(bay, "Bay", Vector3.Zero, new Vector3(BaySize.X, 1f, BaySize.Z), Color.Hex("#5aaaf0").WithAlpha(0.55f));
        Decal(bay, "Edge", new Vector3(-hx + 0.05f, 0f, 0f), new Vector3(0.1f, 1f, BaySize.Z), Color.White);
        Decal(bay, "Edge", new Vector3(hx - 0.05f, 0f, 0f), new Vector3(0.1f, 1f, BaySize.Z), Color.White);
        Decal(bay, "Edge", new Vector3(0f, 0f, -hz + 0.05f), new Vector3(BaySize.X, 1f, 0.1f), Color.White);
    }

    private static void Decal(SceneObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var part = Kit.Shape(parent, name, PrimitiveShape.Plane, at + new Vector3(0f, 0.05f, 0f), size, color);
        part.GetComponent<MeshRenderer>()!.Unlit = true;
    }

    private static SceneObject Kart(Scene scene)
    {
        var root = scene.Create("Vehicle");
        Kit.Shape(root, "Deck", PrimitiveShape.Box, new Vector3(0f, 0.28f, 0.05f), new Vector3(1.05f, 0.2f, 1.75f), Body);
        Kit.Shape(root, "Skirt", PrimitiveShape.Box, new Vector3(0f, 0.17f, 0.05f), new Vector3(1.12f, 0.06f, 1.82f), Trim);
        Kit.Shape(root, "Hood", PrimitiveShape.Box, new Vector3(0f, 0.5f, 0.75f), new Vector3(0.95f, 0.32f, 0.4f), Body);
        Kit.Shape(root, "Column", PrimitiveShape.Cylinder, new Vector3(0f, 0.75f, 0.5f), new Vector3(0.06f, 0.45f, 0.06f), Tyre, EulerAngles.ToQuaternion(-25f, 0f, 0f));
        Kit.Shape(root, "Wheel", PrimitiveShape.Cylinder, new Vector3(0f, 0.98f, 0.4f), new Vector3(0.36f, 0.04f, 0.36f), Tyre, EulerAngles.ToQuaternion(-60f, 0f, 0f));
        Kit.Shape(root, "Seat", PrimitiveShape.Box, new Vector3(0f, 0.62f, -0.62f), new Vector3(0.8f, 0.55f, 0.16f), Trim);
        foreach (var (x, z) in new[] { (-0.55f, 0.6f), (0.55f, 0.6f), (-0.55f, -0.5f), (0.55f, -0.5f) })
            Kit.Shape(root, "Tyre", PrimitiveShape.Cylinder, new Vector3(x, 0.2f, z), new Vector3(0.4f, 0.16f, 0.4f), Tyre, EulerAngles.ToQuaternion(0f, 0f, 90f));

        var freight = scene.Create("Freight", root);
        freight.Transform.LocalPosition = new Vector3(0f, 0.7f, 0.75f);

        var lights = scene.Create("Headlights", root);
        foreach (var x in new[] { -0.32f, 0.32f })
        {
            var lamp = Kit.Shape(lights, "Lamp", PrimitiveShape.Sphere, new Vector3(x, 0.52f, 0.96f), new Vector3(0.16f), Light);
            lamp.GetComponent<MeshRenderer>()!.Unlit = true;
        }

        lights.SetActive(false);
        root.AddComponent(new Vehicle { freightAttachPoint = freight.Transform, enableZone = lights });
        return root;
    }
}
