using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.InteractableEnvironment;

namespace Mall.Content.Rooms;

/// <summary>
/// A room swept clean and waiting for its business: a freshly polished floor with a few glints,
/// and the build area where the hero stands to choose what to build. A clean stall is its empty
/// kiosk with the build area in front of the counter.
/// </summary>
public static class CleanSite
{
    public const string BuildAreaName = "BuildArea";

    private const float PolishY = 0.045f;
    private const float AreaY = 0.07f;
    private const float AreaHeight = 1.2f;

    private static readonly (float X, float Z)[] Glints = [(0.5f, 0.45f), (-0.45f, -0.5f), (-0.6f, 0.55f), (0.55f, -0.6f)];

    public static void Build(SceneObject root, RoomSpot spot)
    {
        if (spot.IsStall)
        {
            RoomPlaceholders.Kiosk(root, spot);
            BuildArea(root, new Vector3(0f, 0f, -spot.Depth * 0.25f), 1.2f);
            return;
        }

        var hw = spot.Width * 0.5f - 0.3f;
        var hd = spot.Depth * 0.5f - 0.3f;
        Kit.Unlit(Kit.Decal(root, "Polish", new Vector2(-hw, -hd), new Vector2(hw, hd), PolishY, Palette.Polish));
        foreach (var (x, z) in Glints)
        {
            var at = new Vector3(x * hw, PolishY + 0.004f, z * hd);
            Kit.Unlit(Kit.Shape(root, "Glint", PrimitiveShape.Box, at, new Vector3(0.36f, 0.005f, 0.07f), Palette.Sparkle, Rotations.Yaw(45f)));
            Kit.Unlit(Kit.Shape(root, "Glint", PrimitiveShape.Box, at, new Vector3(0.36f, 0.005f, 0.07f), Palette.Sparkle, Rotations.Yaw(-45f)));
        }

        BuildArea(root, Vector3.Zero, 2.4f);
    }

    /// <summary>A green framed square with a plus sign: the trigger the hero stands in, tagged for the build interactor.</summary>
    private static void BuildArea(SceneObject root, Vector3 at, float size)
    {
        var area = Kit.Group(root, BuildAreaName);
        area.Tag = RoomBuildArea.TriggerTag;
        area.Transform.LocalPosition = at;
        area.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, AreaHeight * 0.5f, 0f), Size = new Vector3(size, AreaHeight, size) });
        area.AddComponent(new RoomBuildArea());

        var h = size * 0.5f;
        var frame = size * 0.08f;
        Kit.Unlit(Kit.Decal(area, "Fill", new Vector2(-h, -h), new Vector2(h, h), AreaY, Palette.BuildFill));
        Kit.Unlit(Kit.Decal(area, "Frame", new Vector2(-h, -h), new Vector2(h, -h + frame), AreaY + 0.002f, Palette.BuildFrame));
        Kit.Unlit(Kit.Decal(area, "Frame", new Vector2(-h, h - frame), new Vector2(h, h), AreaY + 0.002f, Palette.BuildFrame));
        Kit.Unlit(Kit.Decal(area, "Frame", new Vector2(-h, -h), new Vector2(-h + frame, h), AreaY + 0.002f, Palette.BuildFrame));
        Kit.Unlit(Kit.Decal(area, "Frame", new Vector2(h - frame, -h), new Vector2(h, h), AreaY + 0.002f, Palette.BuildFrame));
        var arm = size * 0.22f;
        var bar = size * 0.06f;
        Kit.Unlit(Kit.Decal(area, "Plus", new Vector2(-arm, -bar), new Vector2(arm, bar), AreaY + 0.004f, Palette.BuildSign));
        Kit.Unlit(Kit.Decal(area, "Plus", new Vector2(-bar, -arm), new Vector2(bar, arm), AreaY + 0.004f, Palette.BuildSign));
    }
}
