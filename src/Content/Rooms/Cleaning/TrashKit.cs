using System.Numerics;
using Mall.Content.Items;
using Mall.Content.Meshes;
using Mall.Engine;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game;
using Mall.Game.Cleaning;

namespace Mall.Content.Rooms.Cleaning;

/// <summary>
/// The pieces of trash the vacuum cleaner sucks up, from paper balls to old tyres: the heavier a
/// piece, the more room it takes in the bag and the harder it pulls back on the nozzle.
/// </summary>
public static class TrashKit
{
    public const float LookScale = 1.5f;

    /// <summary>A kind of trash: its name, its weight in the bag, its pull-back and its look.</summary>
    public sealed record Kind(string Name, int Weight, int Resistance, float Radius, Action<SceneObject> Look);

    public static readonly Kind Paper = new("Paper", 1, 1, 0.3f, look =>
    {
        Body(look, Color.Hex("#eceff1"), new MeshBuilder().Sphere(new Vector3(0f, 0.11f, 0f), new Vector3(0.22f)));
        Kit.Ball(look, "Crease", new Vector3(0.07f, 0.15f, 0.04f), 0.12f, Color.Hex("#cfd8dc"));
    });

    public static readonly Kind Can = new("Can", 1, 1, 0.3f, look =>
    {
        Body(look, Color.Hex("#e53935"), new MeshBuilder().Cylinder(new Vector3(0f, 0.065f, 0f), new Vector3(0.13f, 0.26f, 0.13f), EulerAngles.ToQuaternion(90f, 0f, 0f), rings: 4));
        Kit.Shape(look, "Rim", PrimitiveShape.Cylinder, new Vector3(0f, 0.065f, 0.13f), new Vector3(0.12f, 0.02f, 0.12f), Color.Hex("#b0bec5"), EulerAngles.ToQuaternion(90f, 0f, 0f));
    });

    public static readonly Kind Peel = new("Peel", 1, 1, 0.3f, look =>
    {
        var strips = new MeshBuilder();
        foreach (var yaw in new[] { 0f, 120f, 240f })
            strips.Sphere(new Vector3(MathF.Sin(yaw * MathF.PI / 180f) * 0.09f, 0.03f, MathF.Cos(yaw * MathF.PI / 180f) * 0.09f), new Vector3(0.08f, 0.05f, 0.22f), EulerAngles.ToQuaternion(0f, yaw, 0f));
        Body(look, Color.Hex("#fdd835"), strips);
        Kit.Ball(look, "Stalk", new Vector3(0f, 0.05f, 0f), 0.07f, Color.Hex("#6d4c41"));
    });

    public static readonly Kind PizzaBox = new("PizzaBox", 2, 2, 0.4f, look =>
    {
        Body(look, Color.Hex("#c8a27a"), new MeshBuilder().Box(new Vector3(0f, 0.03f, 0f), new Vector3(0.55f, 0.06f, 0.55f)));
        Kit.Shape(look, "Stain", PrimitiveShape.Cylinder, new Vector3(0.08f, 0.065f, -0.05f), new Vector3(0.22f, 0.01f, 0.18f), Color.Hex("#bf360c"));
    });

    public static readonly Kind Bag = new("TrashBag", 3, 3, 0.45f, look =>
    {
        Body(look, Color.Hex("#263238"), new MeshBuilder().Sphere(new Vector3(0f, 0.26f, 0f), new Vector3(0.6f, 0.52f, 0.55f)));
        Kit.Ball(look, "Knot", new Vector3(0f, 0.56f, 0f), 0.14f, Color.Hex("#37474f"));
        Kit.Shape(look, "Shine", PrimitiveShape.Sphere, new Vector3(-0.14f, 0.36f, -0.18f), new Vector3(0.12f, 0.16f, 0.06f), Color.Hex("#546e7a"));
    });

    public static readonly Kind Tyre = new("Tyre", 4, 5, 0.5f, look =>
    {
        Body(look, Color.Hex("#212121"), new MeshBuilder().Cylinder(new Vector3(0f, 0.11f, 0f), new Vector3(0.7f, 0.22f, 0.7f), slices: 16));
        Kit.Cylinder(look, "Hub", new Vector3(0f, 0.01f, 0f), 0.34f, 0.22f, Color.Hex("#9e9e9e"));
        Kit.Cylinder(look, "Hole", new Vector3(0f, 0.02f, 0f), 0.16f, 0.22f, Color.Hex("#424242"));
    });

    /// <summary>
    /// The piece's main part as one built mesh on the piece itself, where the vacuum's magnet
    /// draws it out towards the nozzle; the small accents ride along as they are.
    /// </summary>
    private static void Body(SceneObject piece, Color color, MeshBuilder mesh) =>
        piece.AddComponent(new MeshRenderer { Mesh = mesh.Build(), Color = color });

    /// <summary>Most of a mess is small stuff; the heavy pieces are the few that slow the hero.</summary>
    public static readonly IReadOnlyList<Kind> Mix = [Paper, Can, Paper, Peel, Can, PizzaBox, Paper, Bag, Peel, PizzaBox, Can, Tyre];

    /// <summary>One piece of <paramref name="kind"/> at <paramref name="at"/>, on the "Dirt" layer, turned by <paramref name="yaw"/>.</summary>
    public static Trash Piece(SceneObject parent, Kind kind, Vector3 at, float yaw)
    {
        var scene = parent.Scene;
        var piece = scene.Create(kind.Name, parent);
        piece.Layer = scene.World.Layers[TagsAndLayers.DirtLayer];
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalRotation = Engine.Rotations.Yaw(yaw);
        // A little larger than life, so that litter reads as litter from the camera's height.
        piece.Transform.LocalScale = new Vector3(LookScale);
        kind.Look(piece);
        piece.AddComponent(new SphereCollider { IsTrigger = true, Radius = kind.Radius, Center = new Vector3(0f, 0.2f, 0f) });
        return piece.AddComponent(new Trash { WeightInBag = kind.Weight, ResistanceFactor = kind.Resistance });
    }
}
