/*
 * Makes a child object with a RectTransform and one Image or Text, which the caller then places.
 */
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Text = Mall.Engine.UI.Text;

namespace Mall.Content.Interface;

/// <summary>Small builders for interface elements in templates.</summary>
public static class UiBuild
{
    public static SceneObject Image(Scene scene, SceneObject parent, string name, string sprite, Color color)
    {
        var obj = scene.Create(name, parent);
        obj.AddComponent(new RectTransform());
        // Raycasts are off so that decoration does not catch presses; callers turn them on for
        // what must be pressed.
        obj.AddComponent(new Image { Sprite = SpriteLibrary.Of(scene.World).Get(sprite), Color = color, RaycastTarget = false });
        return obj;
    }

    /// <summary>
    /// Returns the component, not the object as Image does, so callers can adjust outline and
    /// alignment directly.
    /// </summary>
    public static Text Text(Scene scene, SceneObject parent, string name, string value, float size, Color color)
    {
        var obj = scene.Create(name, parent);
        obj.AddComponent(new RectTransform());
        return obj.AddComponent(new Text { Value = value, FontSize = size, Color = color, OutlineWidth = 3, OutlineColor = Palette.TextOutline });
    }
}
