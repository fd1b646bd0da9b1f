using System.Numerics;
using Mall.Content.Items;
using Mall.Engine.Painting;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game;
using Mall.Game.Cleaning;

namespace Mall.Content.Characters;

/// <summary>
/// A hired cleaning bot: a round white robot on a blue skirt with a spinning brush in front and a
/// little beacon on top; its vacuum cleaner works in bot mode, painting and sucking without a bag.
/// </summary>
public static class CleanerBotTemplate
{
    public const float BrushRadius = 0.8f;

    public static readonly Prefab Prefab = new("CleanerBot", Build);

    private static SceneObject Build(Scene scene)
    {
        var root = scene.Create("CleanerBot");
        Kit.Cylinder(root, "Skirt", Vector3.Zero, 0.9f, 0.18f, Color.Hex("#1e88e5"));
        Kit.Cylinder(root, "Body", new Vector3(0f, 0.16f, 0f), 0.8f, 0.32f, Color.Hex("#f5f7fa"));
        Kit.Ball(root, "Dome", new Vector3(0f, 0.5f, 0f), 0.5f, Color.Hex("#90caf9"));
        Kit.Ball(root, "Beacon", new Vector3(0f, 0.76f, 0f), 0.14f, Color.Hex("#ffd54f"));
        Kit.Ball(root, "Eye", new Vector3(-0.12f, 0.56f, 0.2f), 0.08f, Color.Hex("#263238"));
        Kit.Ball(root, "Eye", new Vector3(0.12f, 0.56f, 0.2f), 0.08f, Color.Hex("#263238"));

        var nozzle = Kit.Box(root, "Brush", new Vector3(0f, 0f, 0.48f), new Vector3(0.6f, 0.08f, 0.16f), Color.Hex("#37474f"));
        var vacuum = scene.Create("BotVacuum", root);
        var brush = vacuum.AddComponent(new PaintSphere { Radius = BrushRadius });
        vacuum.AddComponent(new VacuumCleaner { isBot = true, pointer = nozzle.Transform, suckPoint = nozzle.Transform, textureBrush = brush });
        root.AddComponent(new Cleaner());
        return root;
    }
}
