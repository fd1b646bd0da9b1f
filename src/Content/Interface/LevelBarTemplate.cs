using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.UI;

namespace Mall.Content.Interface;

/// <summary>
/// The experience display at the top right, in the money display's style: a star with the level
/// number, and a rounded bar whose pale stacking line runs ahead of the green main line, with the
/// experience against the goal written over it.
/// </summary>
public static class LevelBarTemplate
{
    /// <summary>One flying experience point: a small star.</summary>
    public static readonly Prefab ExpIcon = new("ExpIcon", BuildIcon);

    private static readonly Color Track = Color.Hex("#1c2433").WithAlpha(0.55f);
    private static readonly Color Stacking = Color.Hex("#b8f2c4");

    public static LevelBarStackingBehaviour Build(Scene scene, SceneObject root)
    {
        var pill = UiBuild.Image(scene, root, "LevelBar", Icons.Panel, Palette.Ink.WithAlpha(0.78f));
        pill.GetComponent<RectTransform>()!.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-36, 64), new Vector2(560, 120));

        var track = UiBuild.Image(scene, pill, "Track", Icons.Panel, Track);
        track.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(130, 0), new Vector2(400, 64));
        var stacking = Line(scene, track, "StackingLine", Stacking);
        var main = Line(scene, track, "ProgressLine", Palette.IconGreen);

        var exp = UiBuild.Text(scene, track, "ExpLabel", "0/0", 46, Color.White);
        exp.GetComponent<RectTransform>()!.Stretch();

        var box = UiBuild.Image(scene, pill, "LevelBox", Icons.Star, Color.White);
        var boxRect = box.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(68, 0), new Vector2(132, 132));
        var level = UiBuild.Text(scene, box, "LevelLabel", "1", 50, Color.White);
        level.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.55f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 70));

        return pill.AddComponent(new LevelBarStackingBehaviour
        {
            progressLine = main,
            stackingProgressLine = stacking,
            expLabel = exp,
            levelLabel = level,
            levelContainer = boxRect,
            expStampel = ExpIcon,
        });
    }

    /// <summary>A line filling the track from its left end.</summary>
    private static Image Line(Scene scene, SceneObject track, string name, Color color)
    {
        var line = UiBuild.Image(scene, track, name, Icons.Panel, color);
        line.GetComponent<RectTransform>()!.Stretch(6);
        var image = line.GetComponent<Image>()!;
        (image.Type, image.FillMethod, image.FillOrigin) = (ImageType.Filled, FillMethod.Horizontal, FillOrigin.Left);
        image.FillAmount = 0f;
        return image;
    }

    private static SceneObject BuildIcon(Scene scene)
    {
        var icon = scene.Create("ExpIcon");
        icon.AddComponent(new RectTransform()).Place(new Vector2(0, 0), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        icon.AddComponent(new Image { Sprite = SpriteLibrary.Of(scene.World).Get(Icons.Star), Color = Color.White, RaycastTarget = false });
        return icon;
    }
}
