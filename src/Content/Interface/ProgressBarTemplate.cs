using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.UI;

namespace Mall.Content.Interface;

/// <summary>
/// The bar that hangs over a guest or a shelf: a soft round plate, the caller's background and,
/// on top, the caller's icon sweeping in clockwise from the top as the progress grows.
/// </summary>
public static class ProgressBarTemplate
{
    public static readonly Prefab Prefab = new("TransformAttachedProgressBar", Build);

    public static readonly Vector2 Size = new(150, 150);

    private static SceneObject Build(Scene scene)
    {
        var root = scene.Create("ProgressBar");
        root.AddComponent(new RectTransform()).Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Size);
        var anchor = root.AddComponent(new WorldAnchor());
        var attacher = root.AddComponent(new ToWorldAttacher { anchor = anchor });

        var plate = UiBuild.Image(scene, root, "Plate", Icons.Panel, Palette.Ink.WithAlpha(0.55f));
        plate.GetComponent<RectTransform>()!.Stretch();

        var background = UiBuild.Image(scene, root, "Background", Icons.Panel, Color.White);
        background.GetComponent<RectTransform>()!.Stretch(10);
        var iconImage = background.GetComponent<Image>()!;
        iconImage.PreserveAspect = true;

        var fill = UiBuild.Image(scene, root, "Fill", Icons.Coin, Color.White);
        fill.GetComponent<RectTransform>()!.Stretch(24);
        var fillImage = fill.GetComponent<Image>()!;
        (fillImage.Type, fillImage.FillMethod, fillImage.FillOrigin) = (ImageType.Filled, FillMethod.Radial360, FillOrigin.Top);
        fillImage.PreserveAspect = true;
        fillImage.FillAmount = 0f;

        root.AddComponent(new TransformAttachedProgressBar { fillImage = fillImage, iconImage = iconImage, toWorldAttacher = attacher });
        return root;
    }
}
