using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.DevTools;
using Mall.Game.Items;

namespace Mall.Content.Scenes;

/// <summary>
/// A heap of cash notes on a mat, tagged as a pile: the hero walking onto the mat collects it.
/// It fills itself when the scene starts.
/// </summary>
public static class CashPile
{
    /// <summary>Notes worth 1 each put on the pile at the start: a small welcome bonus at the entrance.</summary>
    public const int StarterCash = 300;

    /// <summary>The mat, and the zone the hero collects from.</summary>
    public static readonly Vector3 MatSize = new(1.6f, 0.04f, 1.2f);

    /// <summary>The heap's box: three notes across, four deep, nine high; the rest of the worth goes into the bottom note.</summary>
    public static readonly Vector3 HeapSize = new(1.3f, 0.6f, 0.9f);

    /// <summary>Where the welcome cash lies: a few steps ahead of the hero's start and off to the right, clear of the walk up the corridor.</summary>
    public static readonly Vector3 StarterPosition = MallLayout.HeroStart + new Vector3(1.9f, 0f, 2.5f);

    public static readonly Prefab Prefab = new("CashPile", Build);

    private static SceneObject Build(Scene scene)
    {
        var root = Kit.Root(scene, "CashPile");
        root.Tag = PlayerInteractorRunner.PILE_TAG;
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(MatSize.X, 1f, MatSize.Z), Center = new Vector3(0f, 0.5f, 0f) });

        Kit.Box(root, "Mat", Vector3.Zero, MatSize, Palette.CashMat);
        Kit.Plane(root, "MatInner", new Vector3(0f, MatSize.Y + 0.002f, 0f), new Vector2(MatSize.X - 0.16f, MatSize.Z - 0.16f), Palette.CashMatInner);

        var heap = Kit.Group(root, "Heap", new Vector3(0f, MatSize.Y, 0f));
        var view = heap.AddComponent(new SquarePileView { Size = HeapSize });
        root.AddComponent(new ItemsPile { view = view });
        root.AddComponent(new PutCashToPile { countOnStart = StarterCash });
        return root;
    }
}
